/*
 * Checks the layer numbers, the collision rules and the navigation settings that the game gives
 * the engine. Names and rules are looked up through static members, so the constructor resets the
 * engine and registers the game's content before each case.
 */
using Engine.Core;
using Engine.Physics;
using Physics = Engine.Physics.Physics;

namespace Game.Tests;

public class GameLayersTests
{
    public GameLayersTests()
    {
        EngineLoop.Reset();
        GameContent.EnsureRegistered();
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("UI", 5)]
    [InlineData("Player", 8)]
    [InlineData("Enemy", 9)]
    [InlineData("Environment", 10)]
    [InlineData("Projectile", 11)]
    [InlineData("Pickup", 12)]
    [InlineData("Obstacle", 13)]
    [InlineData("Ground", 14)]
    [InlineData("Trigger", 15)]
    [InlineData("player", -1)]
    public void TheGamesLayers_AreFoundByTheirExactNames_BesideTheEnginesOwn(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // The -1 case has no layer to look up in reverse. It differs from "Player" only in its
        // first letter, which shows that case counts.
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void Projectiles_TouchOnlyEnemiesAndTheEnvironment()
    {
        // The constructor does not apply the rules, so the test has to do it before asking about
        // any pair.
        GameLayers.ApplyCollisionRules();

        // True means that the pair is ignored, so these layers let a projectile pass, other
        // projectiles included.
        foreach (var other in new[] { GameLayers.Player, GameLayers.Projectile, GameLayers.Pickup, GameLayers.Trigger, Layers.UI, Layers.Default })
        {
            Assert.True(Physics.GetIgnoreLayerCollision(GameLayers.Projectile, other), LayerMask.LayerToName(other));
        }
        foreach (var other in new[] { GameLayers.Enemy, GameLayers.Environment, GameLayers.Obstacle, GameLayers.Ground })
        {
            Assert.False(Physics.GetIgnoreLayerCollision(GameLayers.Projectile, other), LayerMask.LayerToName(other));
        }
    }

    [Fact]
    public void Navigation_WalksTheGround_AndIsBlockedByTheDefaultLayerTheEnvironmentAndTheObstacles()
    {
        var settings = GameLayers.Navigation(cellSize: 0.5f, agentRadius: 0.45f);

        // Masks are built from names here, so the expectation does not lean on the GameLayers
        // constants under test.
        Assert.Equal(LayerMask.GetMask("Ground"), settings.walkableLayers.value);
        Assert.Equal(LayerMask.GetMask("Default", "Environment", "Obstacle"), settings.obstacleLayers.value);
        Assert.Equal((0.5f, 0.45f), (settings.cellSize, settings.agentRadius));
    }
}
