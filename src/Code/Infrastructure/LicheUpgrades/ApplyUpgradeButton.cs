using Code.Application.LicheUpgradesPresenters;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.LicheUpgrades;

/// <summary>
/// The reel's confirm button: shown once the reel has stopped on a card, it holds that card's upgrade and,
/// pressed, closes the reel and grants the upgrade for <see cref="UpgradeSeconds"/>.
/// </summary>
public class ApplyUpgradeButton : Behaviour
{
    /// <summary>Seconds every liche upgrade lasts.</summary>
    public const int UpgradeSeconds = 10;

    public Button? applyUpgradeButton;

    public LicheUpgradesReel? licheUpgradesReel;

    public ApplyLicheUpgrade? presenter;

    public LicheUpgradeType type;

    public int increaseValue;

    public void Configure(LicheUpgradesReel licheUpgradesReel, ApplyLicheUpgrade presenter)
    {
        this.licheUpgradesReel = licheUpgradesReel;
        this.presenter = presenter;
    }

    public void SetUpgradeToApply(LicheUpgradeType type, int increaseValue)
    {
        this.type = type;
        this.increaseValue = increaseValue;
    }

    public void ApplyUpgrade()
    {
        licheUpgradesReel?.reelContainer.SetActive(false);
        presenter?.Execute(type, UpgradeSeconds, increaseValue);
    }

    protected override void Awake()
    {
        applyUpgradeButton ??= GetComponent<Button>();
        applyUpgradeButton?.onClick.AddListener(ApplyUpgrade);
    }
}
