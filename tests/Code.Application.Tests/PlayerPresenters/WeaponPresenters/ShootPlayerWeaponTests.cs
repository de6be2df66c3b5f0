/*
 * Tests when ShootPlayerWeapon fires and what a shot sets off. The constructor prepares a player
 * who can shoot at once at an enemy straight ahead; each test then fires, runs frames or takes one
 * condition away. A shot creates the projectile first and then plays sound, effect and animation,
 * recorded in one CallLog. Time reaches the weapon through UpdateWeaponFireRateCooldown, as
 * Execute takes no elapsed time.
 */
using Code.Application.PlayerPresenters.WeaponPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain;
using WorldPositionDomain;

namespace Code.Application.Tests.PlayerPresenters.WeaponPresenters;

public class ShootPlayerWeaponTests
{
    /// <summary>
    /// The 5 is more than the Damage of 2 set in the constructor because a bonus goes on top, so
    /// the two values have to change together.
    /// </summary>
    private static readonly string[] OneShot = { "Create(5, 0)", "PlayShootSound", "PlayShootEffect", "PlayShootAnimation" };

    private readonly CallLog log = new();
    private readonly Player player = new(25, 5.5f, 4f, 7.5f);
    private readonly FakeProjectileFactory factory;
    private readonly ShootPlayerWeapon action;

    public ShootPlayerWeaponTests()
    {
        factory = new FakeProjectileFactory(log);
        action = new ShootPlayerWeapon(
            player, factory, new FakePlayerAnimator(log), new FakePlayerWeaponSfx(log), new FakePlayerWeaponVfx(log));
        player.ForwardPosition = new WorldPosition(0f, 0f, 1f);
        player.Damage = 2;
        player.DetectEnemies(new List<WorldPosition> { new(0f, 0f, 8f) });
    }

    [Fact]
    public void Execute_FiresAtTheNearestEnemyWithTheBonusThenPlaysSoundEffectAndAnimation()
    {
        action.Execute();

        Assert.Equal(OneShot, log.Calls);
        // The enemy stands at (0, 0, 8), but the direction handed to the factory has length 1.
        Assert.Equal("(0, 0, 1)", CallLog.Of(factory.LastDirection!));
    }

    [Fact]
    public void Execute_FramesAfterAShot_FireAgainOnlyOnceTheCooldownHasRunDown()
    {
        // Frames of a quarter second against a half-second interval: shots on frames 0, 2 and 4.
        var firedOn = new List<int>();
        for (var frame = 0; frame < 5; frame++)
        {
            // The first shot sets the cooldown to 0.5. Frame 1 lowers it to 0.25, which still
            // blocks, and frame 2 brings it to 0, which fires again.
            action.UpdateWeaponFireRateCooldown(0.25f);
            var before = log.Calls.Count;
            action.Execute();
            if (log.Calls.Count > before)
            {
                firedOn.Add(frame);
            }
        }

        Assert.Equal(new[] { 0, 2, 4 }, firedOn);
        Assert.Equal(OneShot.Concat(OneShot).Concat(OneShot), log.Calls);
    }

    public static TheoryData<string> NoShot => new() { "paused", "none detected", "beast", "out of sight" };

    [Theory]
    [MemberData(nameof(NoShot))]
    public void Execute_WhenThePlayerGivesNoShot_DoesNothing(string reason)
    {
        switch (reason)
        {
            case "paused": player.IsStopped = true; break;
            case "none detected": player.DetectEnemies(new List<WorldPosition>()); break;
            case "beast": player.CurrentState = new Beast(); break;
            // Handles "out of sight": the player faces along x while the enemy stays along z, a
            // right angle away. A new reason without a case of its own would also land here.
            default: player.ForwardPosition = new WorldPosition(1f, 0f, 0f); break;
        }

        action.Execute();

        Assert.Empty(log.Calls);
        // A refused shot must not start the cooldown, or the next possible shot would come late.
        Assert.Equal(0f, player.Weapon.FireRateCooldown);
    }
}
