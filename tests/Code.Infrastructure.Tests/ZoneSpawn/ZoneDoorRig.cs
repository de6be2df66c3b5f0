using System.Numerics;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Code.Infrastructure.Tests.ZoneSpawn;

/// <summary>
/// A door across the way north, as a stage lays one out: a wall along z = 10 with a 4 m gap that the next
/// room's blocking block closes, the door's trigger volume in front of the gap (z 8 to 10), its counters on
/// a world canvas above it, and the next room's content (inactive) with its scenery behind the wall.
/// </summary>
internal sealed class ZoneDoorRig
{
    public static readonly Vector3 TriggerCentre = new(0f, 1f, 9f);
    public static readonly Vector3 TriggerSize = new(4f, 2f, 2f);
    public static readonly Vector3 SceneryPlace = new(0f, 0f, 15f);

    public DoorToRoom Door { get; private set; } = null!;

    public GameObject NextRoom { get; private set; } = null!;

    public Transform Scenery { get; private set; } = null!;

    public GameObject Blockers { get; private set; } = null!;

    public GameObject Object => Door.gameObject;

    public T Deposit<T>() where T : ResourcesDeposit => Object.GetComponent<T>()!;

    /// <summary>Builds the door; <paramref name="deposits"/> adds its deposit components to the door's object
    /// (a counter for each comes from <see cref="Counter"/>).</summary>
    public static ZoneDoorRig Create(string id, Action<ZoneDoorRig>? deposits = null)
    {
        var rig = new ZoneDoorRig();
        rig.CreateWall();
        rig.CreateNextRoom();
        rig.CreateDoor(id);
        deposits?.Invoke(rig);
        return rig;
    }

    public T Add<T>(int resourcesNeeded) where T : ResourcesDeposit, new()
    {
        var deposit = Object.AddComponent<T>();
        deposit.resourcesNeeded = resourcesNeeded;
        return deposit;
    }

    /// <summary>A counter text on the door's canvas.</summary>
    public Text Counter(string name) =>
        UiFactory.CreateText(name, Object.GetComponentInChildren<Canvas>(true)!.transform, "");

    private void CreateWall()
    {
        Block("Wall West", TestLayers.Environment, new Vector3(-11f, 1.5f, 10f), new Vector3(18f, 3f, 0.5f));
        Block("Wall East", TestLayers.Environment, new Vector3(11f, 1.5f, 10f), new Vector3(18f, 3f, 0.5f));
        Blockers = Block("Door Blockers", TestLayers.Environment, new Vector3(0f, 1.5f, 10f), new Vector3(4f, 3f, 0.5f));
    }

    private void CreateNextRoom()
    {
        NextRoom = new GameObject("Room 2");
        Scenery = new GameObject("Room 2 Scenery").transform;
        Scenery.SetParent(NextRoom.transform);
        Scenery.position = SceneryPlace;
        NextRoom.SetActive(false);
    }

    private void CreateDoor(string id)
    {
        var door = new GameObject("Door " + id) { layer = TestLayers.Trigger };
        door.transform.position = TriggerCentre;
        var volume = door.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = TriggerSize;
        Door = door.AddComponent<DoorToRoom>();
        Door.id = id;
        Door.playerLayer = LayerMask.Bit(TestLayers.Player);
        Door.depositOrigin = Point(door, "Deposit Origin", new Vector3(0f, 0f, -1f));
        Door.resourceDepositTransform = Point(door, "Deposit End", new Vector3(0f, 1.5f, 1f));
        Door.objectToSpawn = NextRoom;
        Door.objectToSpawnEnviroment = Scenery;
        Door.objectToSpawnColliders = Blockers;
        UiFactory.CreateWorldCanvas("Counters", door.transform, new Vector3(0f, 2.5f, 0f), new Vector2(300f, 100f));
    }

    private static Transform Point(GameObject parent, string name, Vector3 local)
    {
        var point = new GameObject(name).transform;
        point.SetParent(parent.transform, false);
        point.localPosition = local;
        return point;
    }

    private static GameObject Block(string name, int layer, Vector3 centre, Vector3 size)
    {
        var block = new GameObject(name) { layer = layer };
        block.transform.position = centre;
        block.AddComponent<BoxCollider>().size = size;
        return block;
    }
}
