/*
 * Builds a small scene with a floor and a character, then lets tests drop pickups and step the
 * engine at sixty frames a second. Load comes first: it fills the rig's properties while the scene
 * loads, then gives the bag component its model. Drop instantiates a fresh pickup straight from a
 * template, bypassing the pool, and Frames or Seconds moves time on until it is collected.
 */
using System.Numerics;
using Code.Application.PlayerPresenters;
using Code.Domain;
using Code.Domain.SaveLoad;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.Tests.Enemies.Arena;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Code.Infrastructure.Tests.LootResources;

/// <summary>
/// A floor and a character with its bag, the pickup detector and the resource bar, wired as the player
/// installer wires them; the pickup templates of the arena.
/// </summary>
internal sealed class LootRig
{
    public const float FrameSeconds = 1f / 60f;

    public GameObject Character { get; private set; } = null!;

    public PlayerResourcesBag Bag { get; private set; } = null!;

    public PlayerResourcesHarvester Harvester { get; private set; } = null!;

    public ResourcesMenu ResourceBar { get; private set; } = null!;

    public PlayerBag Model => Bag.Model;

    public static LootRig Load(Vector3 characterAt)
    {
        Pickups.Register();
        var rig = new LootRig();
        // The callback has to run before LoadScene returns, since the lines below read Bag and
        // ResourceBar, which Create sets.
        SceneManager.LoadScene("Loot", _ => rig.Create(characterAt));
        var bag = new PlayerBag();
        rig.Bag.Configure(new AddResourcesToPlayerBag(bag, rig.ResourceBar, new GameContext()), bag);
        return rig;
    }

    /// <summary>
    /// Start and landing are the same point, so the pickup ends its spawn motion where it began.
    /// </summary>
    public static Resource Drop(string template, int worth, Vector3 at) =>
        Drop(Templates.Get(template), worth, at, at);

    /// <summary>A pickup made at <paramref name="from"/> that springs to <paramref name="to"/>.</summary>
    public static Resource Drop(Template template, int worth, Vector3 from, Vector3 to)
    {
        var pickup = template.Instantiate<Resource>(from, Quaternion.Identity);
        pickup.Spawn(worth, to);
        return pickup;
    }

    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.Step(FrameSeconds);
        }
    }

    /// <summary>
    /// Rounds up to whole frames, so a part of a frame counts as one: 0.32 seconds is 19.2 frames
    /// and steps 20.
    /// </summary>
    public static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));

    private void Create(Vector3 characterAt)
    {
        var floor = new GameObject("Floor") { layer = TestLayers.Ground };
        // The box is one unit high, so this centre puts its top at height 0; it reaches 20 units
        // from the origin along X and Z.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        Character = new GameObject("Player") { layer = TestLayers.Player, tag = "Player" };
        Character.transform.position = characterAt;
        Character.AddComponent<CharacterController>().center = new Vector3(0f, 1f, 0f);
        Bag = Character.AddComponent<PlayerResourcesBag>();
        Harvester = Character.AddComponent<PlayerResourcesHarvester>();
        Harvester.resourcesLayer = LayerMask.Bit(TestLayers.Pickup);
        ResourceBar = ResourceBarRig.Create(UiFactory.CreateCanvas("Hud").transform);
    }
}
