using Code.Infrastructure.Player;
using Game.Autoplay;
using Game.Tests.Arena;

namespace Game.Tests.Autoplay;

/// <summary>
/// The bot's frames allocate nothing: with a bag that pays the first door and with one that pays nothing.
/// The character is held in place and does not shoot (the shooter's model answers each frame without a shot
/// with a new empty projectile), and the spawners release nothing, so what runs is the bot's deciding: its
/// look at the doors and their walkability, its errand and its give-up when it gets nowhere, its round of
/// the spawners and its routes.
/// </summary>
public class AutoplayAllocationTests
{
    [Theory]
    [InlineData("r30", BotErrand.PayDoor)]
    [InlineData("r10", BotErrand.None)]
    public void TheBotsFrames_AllocateNothing(string bag, BotErrand errand)
    {
        var world = ArenaWorld.Load();
        AutoplayPayingTests.HoldSpawners();
        AutoplayPayingTests.Fill(world, bag);
        var bot = AutoplayHook.AddBot()!;
        // Held after the first frame: the character's wiring lets it move when it starts.
        world.Step(1);
        world.character.GetComponent<PlayerWeaponShooter>()!.enabled = false;
        world.character.GetComponent<PlayerNavigatorAndRotator>()!.CanMove = false;
        // Past the first walkability checks and route plans, which size their buffers.
        world.StepSeconds(3f);
        var seen = false;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 600; frame++)
        {
            world.Step(1);
            seen |= bot.errands.errand == errand;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(seen, $"the bot never had the errand {errand}");
        Assert.Equal(0, allocated);
    }
}
