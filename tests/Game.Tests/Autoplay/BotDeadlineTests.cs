/*
 * Steps the arena past a short time budget, and then within the normal one, and checks what
 * BotDeadline and the stall section of the report say. The budget and the stall are static, so
 * they outlive a test: each test resets them before adding its bot.
 */
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Game.Autoplay;
using Game.Reporting;
using Game.Runtime;
using Game.Tests.Arena;

namespace Game.Tests.Autoplay;

/// <summary>A stage the bot cannot finish in its time ends the run, naming the stage and the door it was stuck at.</summary>
public class BotDeadlineTests
{
    [Fact]
    public void AStageNotFinishedInItsBudget_EndsTheRun_NamingTheStageAndTheFirstClosedDoor_InTheLogAndTheReport()
    {
        var world = ArenaWorld.Load();
        BotDeadline.Reset();
        BotDeadline.budgetSeconds = 2f;
        try
        {
            var bot = AutoplayHook.AddBot()!;
            // Three seconds of steps against a budget of two, so the deadline surely passes.
            world.Step(3 * 60);

            var stall = BotDeadline.stall;
            Assert.NotNull(stall);
            // The expected door is the first closed one in the order the engine finds them, so the
            // bot has to search in that same order.
            var firstClosed = Array.Find(EngineObject.FindObjectsOfType<DoorToRoom>(true), d => !d.IsOpen)!;
            Assert.Equal((SceneManager.GetActiveScene().name, firstClosed.Id), (stall.stage, stall.stuckAt));
            Assert.True(EngineLoop.QuitRequested);
            // Three seconds were stepped but the clock reads about two: it stops once the stall is
            // declared.
            Assert.InRange(bot.stageDeadline.seconds, 2f, 2.1f);
            var report = new RunReport();
            new StallReport().Contribute(report);
            Assert.Equal(firstClosed.Id, (string?)report.Sections[RunReportKeys.Stall]!["stuckAt"]);
        }
        finally
        {
            // In a finally, so that a failed assert does not leave the two-second budget to the
            // next test.
            BotDeadline.Reset();
        }
    }

    [Fact]
    public void WithinItsBudget_TheBotPlaysOn_AndTheReportHasNoStall()
    {
        var world = ArenaWorld.Load();
        BotDeadline.Reset();
        AutoplayHook.AddBot();
        world.Step(3 * 60);

        Assert.Null(BotDeadline.stall);
        Assert.False(EngineLoop.QuitRequested);
        var report = new RunReport();
        new StallReport().Contribute(report);
        Assert.Null(report.Sections[RunReportKeys.Stall]);
    }
}
