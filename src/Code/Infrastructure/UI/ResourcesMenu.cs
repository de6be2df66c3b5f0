using Code.Application.PlayerPresenters;
using Code.Infrastructure.ExtensionMethods;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.UI;

/// <summary>
/// The resource bar: one panel per resource, each hidden until its first total arrives. Gold, bones (wood)
/// and rotten meat (rocks) stay shown from then on, at 0 too; dark orbs, souls (runes) and metal hide again
/// whenever their total is 0. Totals are written short (<see cref="IntExtensionMethods.ToK"/>).
/// </summary>
public class ResourcesMenu : Behaviour, PlayerResourcesDisplayer
{
    /// <summary>The bar's flying-orb effect (scene value; the bar itself does not call it).</summary>
    public ResourcesMenuEffects? effects;

    public GameObject goldPanel = null!;

    public GameObject rottenMeatPanel = null!;

    public GameObject bonesPanel = null!;

    public GameObject darkOrbsPanel = null!;

    public GameObject soulsPanel = null!;

    public GameObject metalPanel = null!;

    public Text goldAmountText = null!;

    public Text rottenMeatAmountText = null!;

    public Text bonesAmountText = null!;

    public Text darkOrbsAmountText = null!;

    public Text soulsAmountText = null!;

    public Text metalAmountText = null!;

    public void DisplayGold(int amount) => Show(goldPanel, goldAmountText, amount);

    /// <summary>The wood total.</summary>
    public void DisplayBones(int amount) => Show(bonesPanel, bonesAmountText, amount);

    /// <summary>The rocks total.</summary>
    public void DisplayRottenMeat(int amount) => Show(rottenMeatPanel, rottenMeatAmountText, amount);

    public void DisplayDarkOrbs(int amount) => ShowUnlessZero(darkOrbsPanel, darkOrbsAmountText, amount);

    /// <summary>The runes total.</summary>
    public void DisplaySouls(int amount) => ShowUnlessZero(soulsPanel, soulsAmountText, amount);

    public void DisplayMetal(int metalAmount) => ShowUnlessZero(metalPanel, metalAmountText, metalAmount);

    /// <summary>Hides <paramref name="panel"/> when <paramref name="amount"/> is 0; says whether it was.</summary>
    public bool AmountIsZero(int amount, GameObject panel)
    {
        if (amount != 0)
        {
            return false;
        }

        panel.SetInactive();
        return true;
    }

    protected override void Awake()
    {
        goldPanel.SetInactive();
        rottenMeatPanel.SetInactive();
        bonesPanel.SetInactive();
        darkOrbsPanel.SetInactive();
        soulsPanel.SetInactive();
        metalPanel.SetInactive();
    }

    private static void Show(GameObject panel, Text text, int amount)
    {
        panel.SetActive();
        text.text = amount.ToK();
    }

    // A zero total hides the panel and leaves its text as it was.
    private void ShowUnlessZero(GameObject panel, Text text, int amount)
    {
        if (AmountIsZero(amount, panel))
        {
            return;
        }

        Show(panel, text, amount);
    }
}
