using System.Numerics;
using Code.Application.LicheUpgradesPresenters;
using Code.Domain.LicheUpgrades;
using Code.Infrastructure.LicheUpgrades;
using Engine.Core;
using Game.Autoplay;
using Game.Tests.Arena;

namespace Game.Tests.Autoplay;

/// <summary>The bot and the ledge's liche shrine, with the spawners held so that nothing else calls it away.</summary>
public class AutoplayShrineTests
{
    // On the ledge a few steps in from its door, a dozen metres from the shrine.
    private static readonly Vector3 OnTheLedge = new(-1.5f, 0f, 22.5f);

    [Fact]
    public void PassingTheShrineWithNoUpgradeRunning_TheBotWalksIn_TakesTheCardTheReelStopsOn_AndGoesOn()
    {
        var world = Ledge();
        var bot = AutoplayHook.AddBot()!;
        var wentIn = false;

        var frames = world.StepUntil(() =>
        {
            wentIn |= bot.intent == BotIntent.TakingUpgrade;
            return world.player.CurrentUpgrade is not LicheEmptyUpgrade;
        }, 20 * 60);

        Assert.True(frames > 0, $"no upgrade taken; the bot was {bot.intent} at {world.feet}");
        Assert.True(wentIn);
        Assert.False(world.parts.world.shrineReel!.reelContainer.activeSelf);
        world.Step(60);
        Assert.NotEqual(BotIntent.TakingUpgrade, bot.intent);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void WithAnUpgradeRunning_TheBotPassesTheShrineBy()
    {
        var world = Ledge();
        var reel = world.parts.world.shrineReel!;
        reel.applyUpgradeButton.presenter!.Execute(LicheUpgradeType.MovementSpeed, ApplyUpgradeButton.UpgradeSeconds, 2);
        var running = world.player.CurrentUpgrade;
        var bot = AutoplayHook.AddBot()!;

        for (var frame = 0; frame < 8 * 60; frame++)
        {
            world.Step(1);
            Assert.NotEqual(BotIntent.TakingUpgrade, bot.intent);
            Assert.False(world.parts.world.shrines[0].entrance.IsPlayerInside, "the bot walked into the shrine");
        }

        Assert.Same(running, world.player.CurrentUpgrade);
        // Pushed in all the same, the bot closes the note that the upgrade still runs.
        world.Teleport(ArenaShrineTests.BesideTheShrine);
        world.Step(3);
        Assert.False(reel.reelContainer.activeSelf);
    }

    private static ArenaWorld Ledge()
    {
        var world = ArenaWorld.Load();
        AutoplayPayingTests.HoldSpawners();
        world.OpenDoorsThrough("Door_Ledge");
        world.Teleport(OnTheLedge);
        world.Step(1);
        return world;
    }
}
