/*
 * Steps a radar over hand-placed enemies and reads what reaches the player model. Radar builds the
 * character with its component and connects it to the model through a DetectEnemiesForPlayer
 * presenter, so no installer or stage is needed. Each engine step then makes the radar search and
 * hand its findings over, and the tests move, hide or destroy enemies between steps.
 */
using System.Numerics;
using Code.Application.PlayerPresenters;
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.Player;
using Engine.Core;
using Engine.Physics;
using PlayerModel = Code.Domain.Player;

namespace Code.Infrastructure.Tests.Player;

public class RadarTests
{
    /// <summary>
    /// The same four numbers that PlayerInstallerTests expects of the installed player.
    /// </summary>
    private readonly PlayerModel model = new(25, 5.5f, 4f, 7.5f);

    public RadarTests()
    {
        EngineLoop.Reset();
    }

    [Fact]
    public void FourEnemiesInRange_AtMostThreeAreDetected_AndOnesOutOfRangeNever()
    {
        Radar();
        // Their distances are 3, 4.5, 6 and 7.1, inside the radius of 10, while the enemy at 14 is
        // outside. Any three of the four will do, so the loop below checks membership and not
        // which ones were picked.
        var inRange = new[] { Enemy(3f, 0f), Enemy(-4f, 2f), Enemy(0f, 6f), Enemy(5f, -5f) };
        Enemy(14f, 0f);

        EngineLoop.Step(1f / 60f);

        Assert.Equal(3, model.DetectedEnemies.Count);
        foreach (var seen in model.DetectedEnemies)
        {
            Assert.Contains(inRange, enemy => enemy.bounds.center == seen.ToVector3());
        }
    }

    [Fact]
    public void AnEnemyBehindAWall_IsNotDetected_AndTheCharacterNeitherAimsNorShootsAtIt()
    {
        Radar();
        var hidden = Enemy(0f, 6f);
        // The wall covers x from -2 to 2 and z from 2.75 to 3.25, across the line from the eye at
        // height 1 to the enemy. Moved to (6, 1, 0), the enemy is seen along a line that misses
        // it.
        Wall(new Vector3(0f, 1f, 3f));

        EngineLoop.Step(1f / 60f);

        Assert.Empty(model.DetectedEnemies);
        Assert.False(model.CanShoot());
        Assert.True(model.Shoot().IsEmpty);

        hidden.transform.position = new Vector3(6f, 1f, 0f);
        EngineLoop.Step(1f / 60f);

        var seen = Assert.Single(model.DetectedEnemies);
        Assert.Equal(new Vector3(6f, 1f, 0f), seen.ToVector3());
    }

    [Fact]
    public void EveryFrame_TheFindingsAreHandedOver_AlsoWhenThereAreNone()
    {
        Radar();
        var enemy = Enemy(2f, 2f);
        EngineLoop.Step(1f / 60f);
        var firstFrame = model.DetectedEnemies[0];

        enemy.transform.position = new Vector3(2f, 1f, 3f);
        EngineLoop.Step(1f / 60f);
        // The model must get a new position object, or the one kept from the last frame would
        // change under its holder.
        Assert.NotSame(firstFrame, model.DetectedEnemies[0]);
        Assert.Equal(new Vector3(2f, 1f, 3f), model.DetectedEnemies[0].ToVector3());
        // What the model held from the frame before is not written over by this frame's findings.
        Assert.Equal(new Vector3(2f, 1f, 2f), firstFrame.ToVector3());

        EngineObject.Destroy(enemy.gameObject);
        EngineLoop.Step(1f / 60f);
        EngineLoop.Step(1f / 60f);
        Assert.Empty(model.DetectedEnemies);
    }

    private void Radar()
    {
        var body = new GameObject("Player") { layer = TestLayers.Player };
        var eye = body.AddComponent<CapsuleCollider>();
        eye.center = new Vector3(0f, 1f, 0f);
        var radar = body.AddComponent<PlayerRadar>();
        radar.playerCollider = eye;
        radar.radarRadius = 10f;
        radar.enemyLayer = LayerMask.Bit(TestLayers.Enemy);
        radar.visibilityLayer = LayerMask.Bit(TestLayers.Environment);
        // Has to be set before the first step, as the findings reach the model through it.
        radar.presenter = new DetectEnemiesForPlayer(model);
    }

    private static SphereCollider Enemy(float x, float z)
    {
        var enemy = new GameObject("Enemy") { layer = TestLayers.Enemy };
        enemy.transform.position = new Vector3(x, 1f, z);
        return enemy.AddComponent<SphereCollider>();
    }

    private static void Wall(Vector3 centre)
    {
        var wall = new GameObject("Wall") { layer = TestLayers.Environment };
        wall.transform.position = centre;
        wall.AddComponent<BoxCollider>().size = new Vector3(4f, 3f, 0.5f);
    }
}
