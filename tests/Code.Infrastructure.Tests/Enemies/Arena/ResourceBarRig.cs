/*
 * Builds a resource bar for tests without a template: Create adds the menu component to a new
 * canvas object, then fills its panel and text fields through Panel.
 */
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Tests.Enemies.Arena;

/// <summary>A resource bar on a canvas: six panels, each with its amount text.</summary>
internal static class ResourceBarRig
{
    public static ResourcesMenu Create(Transform canvas)
    {
        var bar = UiFactory.CreateObject("Resources", canvas).gameObject.AddComponent<ResourcesMenu>();
        // The out argument writes straight into the menu's text field, so one call sets both the
        // panel and its amount. A new resource needs both fields wired in the same way.
        bar.goldPanel = Panel(bar, "Gold", out bar.goldAmountText);
        bar.rottenMeatPanel = Panel(bar, "Rotten Meat", out bar.rottenMeatAmountText);
        bar.bonesPanel = Panel(bar, "Bones", out bar.bonesAmountText);
        bar.darkOrbsPanel = Panel(bar, "Dark Orbs", out bar.darkOrbsAmountText);
        bar.soulsPanel = Panel(bar, "Souls", out bar.soulsAmountText);
        bar.metalPanel = Panel(bar, "Metal", out bar.metalAmountText);
        return bar;
    }

    private static GameObject Panel(ResourcesMenu bar, string name, out Text amount)
    {
        var panel = UiFactory.CreatePanel(name, bar.transform);
        // The text starts as a dash, so an amount that was never written can be told from a
        // written zero.
        amount = UiFactory.CreateText("Amount", panel.transform, "-");
        return panel.gameObject;
    }
}
