using System.Numerics;
using Engine.Core;
using Engine.UI;
using ScreenSize = Engine.Rendering.Screen;

namespace Game.Tests.Arena;

/// <summary>
/// The labels of places, a door's counters and the trader's sign, stay wholly on screen and clear of the
/// HUD (the resource bar's pills, the energy gauge) while the character walks away from them, so that their
/// place nears the window's edge and the HUD there.
/// </summary>
public class ArenaLabelTests
{
    [Fact]
    public void TheFirstDoorsCounters_StayWholeOnScreen_AsTheDoorNearsTheTopEdge()
    {
        var world = ArenaWorld.Load();
        world.HoldFire();
        world.player.HealthSystem.IsImmortal = true;
        var door = world.parts.world.doors[0];
        var counters = door.door.GetComponentInChildren<Canvas>()!;

        // The camera looks north: walking south puts the door nearer the top edge.
        var cut = Sweep(world, counters, metres => world.Teleport(door.triggerCenter - new Vector3(0f, 0f, metres)),
            (at, half) => at.Y + half.Y > ScreenSize.height);

        Assert.True(cut > 0, "the door's counters never reached the top edge");
    }

    [Fact]
    public void TheTradersSign_StaysClearOfTheEnergyGauge_AsTheTraderNearsTheBottomEdge()
    {
        var world = ArenaWorld.Load();
        world.HoldFire();
        world.player.HealthSystem.IsImmortal = true;
        var post = world.parts.world.traderPosts[0];
        world.OpenDoorsThrough(world.parts.world.doors[^1].id);
        Canvas? sign = null;
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>()) sign = canvas.gameObject.name == "Rock To Rune Sign" ? canvas : sign;
        var gauge = world.parts.rig.energyFill.transform.parent!.GetComponent<Image>()!;

        var overGauge = Sweep(world, sign!, metres => world.Teleport(post.triggerCenter + new Vector3(0f, 0f, metres)),
            (at, half) => at.Y - half.Y < gauge.drawRect.yMax);

        Assert.True(overGauge > 0, "the sign never came down to the gauge");
    }

    // Walks the character away step by step; at each step every graphic of the label must lie inside the
    // window and off every HUD band. Returns how many steps would have left the label, where it projects,
    // cut or covered as <paramref name="wouldBeHidden"/> tells.
    private static int Sweep(ArenaWorld world, Canvas label, Action<float> standAway, Func<Vector3, Vector2, bool> wouldBeHidden)
    {
        var hidden = 0;
        for (var metres = 2f; metres <= 9f; metres += 0.5f)
        {
            standAway(metres);
            // Long enough for the following camera to settle.
            world.Step(90);
            Canvas.ForceUpdateCanvases();
            if (!label.TryGetWorldScreenPoint(out var at) || !OnScreen(label)) continue;
            if (wouldBeHidden(at, label.rectTransform.screenRect.size * 0.5f)) hidden++;
            foreach (var graphic in label.GetComponentsInChildren<Graphic>())
            {
                var r = graphic.drawRect;
                Assert.True(r.xMin >= 0f && r.yMin >= 0f && r.xMax <= ScreenSize.width && r.yMax <= ScreenSize.height, $"{metres} m away: {graphic.gameObject.name} at {r}");
                foreach (var band in EngineObject.FindObjectsOfType<HudBand>())
                {
                    var b = band.GetComponent<Image>()!.drawRect;
                    Assert.False(r.xMin < b.xMax && b.xMin < r.xMax && r.yMin < b.yMax && b.yMin < r.yMax, $"{metres} m away: {graphic.gameObject.name} at {r} over {band.gameObject.name} at {b}");
                }
            }
        }
        Assert.Equal(0, EngineLoop.ErrorsCaught);
        return hidden;
    }

    // Whether the label is drawn on screen at all (a label whose place is far off stays there, out of sight).
    private static bool OnScreen(Canvas label)
    {
        var r = label.rectTransform.screenRect;
        return r.xMax > 0f && r.yMax > 0f && r.xMin < ScreenSize.width && r.yMin < ScreenSize.height;
    }
}
