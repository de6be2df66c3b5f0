using System.Numerics;
using Code.Domain.LicheUpgrades;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Code.Infrastructure.LicheUpgrades;

/// <summary>
/// The shrine's reel on screen: shown, it spins (the confirm button hidden until it stops on a card). While
/// an upgrade still runs the shrine has nothing to give, so instead of a spin the reel says so, with the
/// seconds left; should that upgrade end while the character still stands at the shrine, the spin starts
/// then. <see cref="Hide"/> serves the reel's close button.
/// </summary>
public class LicheUpgradesReel : Behaviour
{
    /// <summary>The spin, on <see cref="reelContainer"/> or under it, so that hiding the reel stops a spin under way.</summary>
    public LicheUpgradesReelEffects reelEffects = null!;

    /// <summary>The reel's scene object, shown while the reel is.</summary>
    public GameObject reelContainer = null!;

    public ApplyUpgradeButton applyUpgradeButton = null!;

    /// <summary>The window the cards spin in; hidden while the running upgrade's note shows (scene value).</summary>
    public GameObject? reelWindow;

    /// <summary>The note that an upgrade is still running (scene value), hidden while the reel spins.</summary>
    public Text? runningNotice;

    /// <summary>The note's text: {0} the running upgrade ("+4 damage"), {1} its whole seconds left.</summary>
    public string runningNoticeFormat = "{0} still runs: {1} s left.\nCome back when it fades.";

    /// <summary>Seconds the reel takes to grow from <see cref="OpenScale"/> to its size when it opens (scene value).</summary>
    public float openSeconds = 0.25f;

    /// <summary>The share of its size the reel opens from.</summary>
    public const float OpenScale = 0.75f;

    private LicheUpgrade? noticeUpgrade;
    private int noticeSeconds = -1;

    /// <summary>True while the reel shows the running upgrade's note instead of a spin.</summary>
    public bool IsShowingRunningNotice => noticeUpgrade is not null && reelContainer.activeSelf;

    public void Show()
    {
        if (!reelContainer.activeSelf) Open();
        reelContainer.SetActive(true);
        applyUpgradeButton.gameObject.SetActive(false);
        if (applyUpgradeButton.presenter?.RunningUpgrade is { } running)
        {
            ShowRunningNotice(running);
            return;
        }

        SetNotice(null);
        reelEffects.StartReelAnimation(applyUpgradeButton);
    }

    public void Hide()
    {
        SetNotice(null);
        reelContainer.SetActive(false);
    }

    /// <summary>Closes the reel if it only shows the running upgrade's note (the character walked away).</summary>
    public void HideRunningNotice()
    {
        if (IsShowingRunningNotice) Hide();
    }

    protected override void Update()
    {
        if (!IsShowingRunningNotice) return;
        if (noticeUpgrade!.isOver)
        {
            Show();
            return;
        }

        RefreshRunningNotice(noticeUpgrade);
    }

    // The menus' opening: the panel grows to its size with a slight overshoot.
    private void Open()
    {
        var panel = reelContainer.transform;
        panel.DOKill();
        panel.localScale = Vector3.One * OpenScale;
        panel.DOScale(1f, openSeconds).SetEase(Ease.OutBack);
    }

    private void ShowRunningNotice(LicheUpgrade running)
    {
        reelEffects.StopReelAnimation();
        SetNotice(running);
        RefreshRunningNotice(running);
    }

    // The text is only made again when the whole seconds change.
    private void RefreshRunningNotice(LicheUpgrade running)
    {
        var seconds = (int)MathF.Ceiling(running.upgradeTime);
        if (seconds == noticeSeconds || runningNotice is null) return;
        noticeSeconds = seconds;
        runningNotice.text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture, runningNoticeFormat, LicheUpgradeText.Describe(running), seconds);
    }

    private void SetNotice(LicheUpgrade? running)
    {
        noticeUpgrade = running;
        if (running is null) noticeSeconds = -1;
        reelWindow?.SetActive(running is null);
        runningNotice?.gameObject.SetActive(running is not null);
    }
}
