/*
 * Assembles the arena's player in code: first the HUD, then the body with its colliders and player
 * components, then one respawn point. Create is the way in, and its order matters because
 * CreateHud sets energyFill, which CreateBody hands to the character model. The health and
 * resource bars stay reachable as properties, and Part fetches a component from the body.
 */
using System.Numerics;
using Code.Infrastructure.Cameras;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Input;
using Code.Infrastructure.Tests.Player;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Code.Infrastructure.Tests.Enemies.Arena;

/// <summary>
/// The whole character as a stage holds it, tagged "Player" on the player layer: the controller and the
/// claw ball on one object with the bag and the pickup detector; the HUD with the health bar, the energy
/// gauge and the resource bar.
/// </summary>
internal sealed class ArenaPlayer
{
    public const float RadarRadius = 10f;
    public const float ClawReach = 0.9f;

    public GameObject Body { get; private set; } = null!;

    public Slider HealthBar { get; private set; } = null!;

    public ResourcesMenu ResourceBar { get; private set; } = null!;

    /// <summary>
    /// Searches the body and its children, inactive ones included. The exclamation mark hides a
    /// possible null from the compiler, so asking for a part the player lacks shows up only at the
    /// caller.
    /// </summary>
    public T Part<T>() where T : class => Body.GetComponentInChildren<T>(true)!;

    public static ArenaPlayer Create(Vector3 position)
    {
        var player = new ArenaPlayer();
        player.CreateHud();
        player.CreateBody(position);
        var points = new GameObject("Respawn Points").AddComponent<PlayerRespawnPoints>();
        // The point is on the floor, which reaches 20 units each way, and outside both spawner
        // areas, so a respawn there does not enter one.
        points.positions = new[] { CharacterModels.Point(new Vector3(14f, 0f, -14f)) };
        return player;
    }

    private void CreateHud()
    {
        // The bars need the rig's canvas as their parent, so they are made in its callback, which
        // has to run before CreateBody reads energyFill.
        JoystickRig.Create(new Vector2(200f, 200f), canvas =>
        {
            HealthBar = ControlFactory.CreateBar("Health", canvas.transform, Color.Red);
            new GameObject("Health Bar").AddComponent<PlayerHealthDisplayer>().healthSlider = HealthBar;
            var gauge = UiFactory.CreateImage("Energy", canvas.transform, Color.Gray);
            var fill = UiFactory.CreateImage("Energy Fill", gauge.transform, Color.Yellow);
            fill.type = ImageType.Filled;
            energyFill = fill;
            ResourceBar = ResourceBarRig.Create(canvas.transform);
        });
    }

    /// <summary>
    /// Set in CreateHud and read in CreateBody; it is null until the HUD exists.
    /// </summary>
    private Image energyFill = null!;

    private void CreateBody(Vector3 position)
    {
        // The layer is the one ArenaStage puts in each spawner's playerLayer mask; on another
        // layer the body would not match it.
        Body = new GameObject("Player") { layer = TestLayers.Player, tag = "Player" };
        Body.transform.position = position;
        var controller = Body.AddComponent<CharacterController>();
        controller.center = new Vector3(0f, 1f, 0f);

        // As the game's character: a still body, and the claw ball the beast strikes with beside the controller.
        Body.AddComponent<Rigidbody>().isKinematic = true;
        var claws = Body.AddComponent<SphereCollider>();
        // As a trigger the ball reports overlaps without pushing against what it touches.
        claws.isTrigger = true;
        claws.center = new Vector3(0f, 1f, 0f);
        claws.radius = ClawReach;
        var navigation = Body.AddComponent<PlayerNavigatorAndRotator>();
        navigation.characterController = controller;
        navigation.angularSpeed = 720f;
        navigation.movementSpeed = 4f;
        var radar = Body.AddComponent<PlayerRadar>();
        radar.playerCollider = controller;
        radar.radarRadius = RadarRadius;
        // The masks are built from layer numbers. The arena's wall is on the Environment layer, so
        // it is among the things the visibility mask covers, while the floor, on the Ground layer,
        // is not.
        radar.enemyLayer = LayerMask.Bit(TestLayers.Enemy);
        radar.visibilityLayer = LayerMask.Bit(TestLayers.Environment);
        Body.AddComponent<PlayerWeaponShooter>();
        Body.AddComponent<PlayerHealing>();
        Body.AddComponent<PlayerTakeDamage>();
        Body.AddComponent<PlayerRespawnPositioner>();
        Body.AddComponent<PlayerSfx>();
        Body.AddComponent<PlayerHealthEffects>().healthEffectsData = new PlayerHealthEffectsData();
        Body.AddComponent<PlayerResourcesBag>();
        var harvester = Body.AddComponent<PlayerResourcesHarvester>();
        harvester.resourcesLayer = LayerMask.Bit(TestLayers.Pickup);
        // Separate from the enemy radar's radius of 10, so an enemy can be in range at a distance
        // where a pickup is not.
        harvester.radarRadius = 6f;
        CharacterModels.Add(Body, controller, energyFill, Vector3.One);
    }
}
