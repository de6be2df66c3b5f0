/*
 * Fixes how a player picks a target and when a shot leaves the weapon. Each test sets up a player,
 * usually through DetectEnemies, and reads the choice from GetNearestDetectedEnemy or the outcome
 * from Shoot. A shot needs CanShoot to hold, the nearest enemy to be closer than 2 or less than 30
 * degrees off the facing, and a weapon that has cooled down. Range and angle are judged from
 * above, but the projectile's direction keeps its height.
 */
using WorldPositionDomain;

namespace Code.Domain.Tests;

public class PlayerAimingTests
{
    /// <summary>
    /// Equal to float.MaxValue. With nothing detected, the reported position holds it in all three
    /// coordinates, which keeps it out of the too-close range.
    /// </summary>
    private const float FloatMax = 3.4028235e38f;

    [Fact]
    public void GetNearestDetectedEnemy_WithEqualDistances_PicksTheLastInTheList()
    {
        var player = new Player();
        var far = new WorldPosition(0f, 0f, 9f);
        var first = new WorldPosition(3f, 0f, 0f);
        var last = new WorldPosition(0f, 0f, -3f);
        // The first and last entries are both 3 units from the player, with a farther one between
        // them, so the tie must go to the later entry.
        player.DetectEnemies(new List<WorldPosition> { first, far, last });

        Assert.Same(last, player.GetNearestDetectedEnemy());
    }

    [Fact]
    public void GetNearestDetectedEnemy_PicksTheNearestInstanceWhereverItStands()
    {
        var player = new Player { Position = new WorldPosition(10f, 0f, 10f) };
        var nearest = new WorldPosition(11f, 0f, 10f);
        // The distances are about 14.1, 1 and 4. The nearest stands in the middle, so simply
        // taking the first or the last entry would fail.
        player.DetectEnemies(new List<WorldPosition> { new(0f, 0f, 0f), nearest, new(10f, 0f, 14f) });

        Assert.Same(nearest, player.GetNearestDetectedEnemy());
    }

    [Fact]
    public void GetNearestDetectedEnemy_WithNoneDetected_IsFloatMaxAndNotTooClose()
    {
        var player = new Player();

        var nearest = player.GetNearestDetectedEnemy();

        Assert.Equal(FloatMax, nearest.X);
        Assert.Equal(FloatMax, nearest.Y);
        Assert.Equal(FloatMax, nearest.Z);
        Assert.NotSame(nearest, player.GetNearestDetectedEnemy());
        Assert.False(player.IsEnemyTooClose());
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(1.99f, true)]
    [InlineData(2.0f, false)]
    [InlineData(5.0f, false)]
    public void Shoot_AtAnEnemyBehind_FiresOnlyWhenCloserThanTwo(float distanceBehind, bool fires)
    {
        var player = FacingForward();
        // An enemy straight behind is 180 degrees off the facing, so only closeness can allow the
        // shot. The limit is strict: 1.99 fires and 2.0 does not.
        player.DetectEnemies(new List<WorldPosition> { new(0f, 0f, -distanceBehind) });

        Assert.Equal(fires, player.IsEnemyTooClose());
        Assert.Equal(!fires, player.Shoot().IsEmpty);
    }

    [Theory]
    [InlineData(0.0, true)]
    [InlineData(29.9, true)]
    [InlineData(30.0, false)]
    [InlineData(-30.0, false)]
    [InlineData(45.0, false)]
    public void Shoot_AtAFarEnemy_FiresOnlyWithinThirtyDegreesOfTheFacing(double degreesOff, bool fires)
    {
        // 3 units away: beyond the too-close range, and near enough that the single-precision position
        // keeps the 30-degree enemy at (not just under) 30 degrees.
        var player = FacingForward();
        var radians = degreesOff * Math.PI / 180.0;
        // The angle is measured from the +Z facing, so sine gives X and cosine gives Z: 30 degrees
        // becomes about (1.5, 0, 2.6).
        var enemy = new WorldPosition((float)(3.0 * Math.Sin(radians)), 0f, (float)(3.0 * Math.Cos(radians)));
        player.DetectEnemies(new List<WorldPosition> { enemy });

        // IsEnemyInSigh takes the offset from the player to the enemy, not the enemy's position.
        Assert.Equal(fires, player.IsEnemyInSigh(enemy - player.Position));
        Assert.Equal(!fires, player.Shoot().IsEmpty);
    }

    // A boss's middle stands 1.64 over its feet: right beside the player it is more than 2 away and more
    // than 30 degrees above the facing if its height counts, so it was never shot at.
    [Theory]
    [InlineData(0f, 1.8f, 1.64f, true)]
    [InlineData(0f, -1.8f, 1.64f, true)]
    [InlineData(1.7f, 0.6f, 1.64f, true)]
    [InlineData(0f, 2.6f, 1.64f, true)]
    [InlineData(0f, 10f, 10f, true)]
    [InlineData(0f, -2.6f, 1.64f, false)]
    [InlineData(2.6f, 1.5f, 1.64f, false)]
    [InlineData(0f, 0f, 1.64f, true)]
    public void Shoot_AtAnEnemyHighAboveTheFeet_JudgesTheRangeAndTheSightFromAbove(float x, float z, float height, bool fires)
    {
        var player = FacingForward();
        // With the height left out, (1.7, 0.6) is about 1.8 away and fires by closeness although
        // it is some 70 degrees off. (0, 2.6) is too far for that but dead ahead. (2.6, 1.5) is
        // about 3 away and 60 degrees off, so it fails both checks.
        player.DetectEnemies(new List<WorldPosition> { new(x, height, z) });

        Assert.Equal(!fires, player.Shoot().IsEmpty);
    }

    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(5f, true)]
    public void Shoot_WithAZeroFacing_SeesEveryoneAtNinetyDegreesSoOnlyCloseEnemiesAreShot(float ahead, bool empty)
    {
        // This constructor leaves the facing at zero, which has no direction to normalize. The
        // angle then comes out as 90 degrees, outside the 30-degree limit.
        var player = new Player();
        player.DetectEnemies(new List<WorldPosition> { new(0f, 0f, ahead) });

        Assert.Equal(90f, player.ForwardPosition.Normalized().AngleTo(new WorldPosition(0f, 0f, ahead)));
        Assert.False(player.IsEnemyInSigh(new WorldPosition(0f, 0f, ahead)));
        Assert.Equal(empty, player.Shoot().IsEmpty);
    }

    [Fact]
    public void IsEnemyInSigh_WithANaNAngle_IsFalse()
    {
        var player = FacingForward();

        // Ordered comparisons with NaN are false, so an angle that cannot be computed counts as
        // out of sight.
        Assert.False(player.IsEnemyInSigh(new WorldPosition(float.NaN, 0f, 1f)));
    }

    [Fact]
    public void Shoot_AimsAFullDirectionAtTheNearestEnemyAndAddsTheBonusDamage()
    {
        var player = FacingForward();
        player.Position = new WorldPosition(1f, 0f, 1f);
        player.Damage = 2;
        // The nearer enemy, 0.8 ahead and 0.6 up, is shot along the full direction to it, its height kept.
        player.DetectEnemies(new List<WorldPosition> { new(1f, 0.6f, 1.8f), new(1f, 0f, 50f) });

        var projectile = player.Shoot();

        Assert.False(projectile.IsEmpty);
        // The pistol's own damage of 3 plus the player's bonus of 2.
        Assert.Equal(5, projectile.Damage);
        Assert.Equal(0f, projectile.Direction.X);
        // The offset (0, 0.6, 0.8) already has length 1, so the direction equals it apart from
        // float rounding.
        Assert.Equal(0.6f, projectile.Direction.Y, 6);
        Assert.Equal(0.8f, projectile.Direction.Z, 6);
        Assert.Equal(0.5f, player.Weapon.FireRateCooldown);
    }

    [Fact]
    public void Shoot_WhileTheWeaponCoolsDown_GivesAnEmptyProjectileThatStillCarriesTheBonus()
    {
        var player = FacingForward();
        player.Damage = 2;
        player.DetectEnemies(new List<WorldPosition> { new(0f, 0f, 5f) });
        // Only starts the cooldown; its projectile is not needed.
        player.Shoot();

        var second = player.Shoot();

        Assert.True(second.IsEmpty);
        // The bonus is added to whatever the weapon returns, here 0 + 2. Damage above zero
        // therefore does not prove that a shot was fired; IsEmpty does.
        Assert.Equal(2, second.Damage);
    }

    public static TheoryData<string> RefusalsToShoot => new() { "dead", "beast", "stopped", "none detected" };

    [Theory]
    [MemberData(nameof(RefusalsToShoot))]
    public void Shoot_WhenThePlayerCannotShoot_IsEmptyWithoutBonusAndKeepsTheWeaponReady(string reason)
    {
        var player = FacingForward();
        player.Damage = 2;
        // One unit ahead is both close and in sight, so only the given reason can cause the
        // refusal.
        player.DetectEnemies(new List<WorldPosition> { new(0f, 0f, 1f) });
        switch (reason)
        {
            case "dead": player.HealthSystem.Kill(); break;
            case "beast": player.CurrentState = new Beast(); break;
            case "stopped": player.IsStopped = true; break;
            default: player.DetectEnemies(new List<WorldPosition>()); break;
        }

        var projectile = player.Shoot();

        Assert.False(player.CanShoot());
        Assert.True(projectile.IsEmpty);
        Assert.Equal(0, projectile.Damage);
        // A cooldown still at zero shows that the refusal came before the weapon was fired.
        Assert.Equal(0f, player.Weapon.FireRateCooldown);
    }

    /// <summary>
    /// Sets the facing explicitly, because with a zero facing no enemy would ever be in sight.
    /// </summary>
    private static Player FacingForward()
    {
        var player = new Player(25, 5.5f, 4f, 7.5f);
        player.ForwardPosition = new WorldPosition(0f, 0f, 1f);
        return player;
    }
}
