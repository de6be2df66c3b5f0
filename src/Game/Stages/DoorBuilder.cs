using System.Numerics;
using Code.Infrastructure.FTUE;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Places;
using Game.Templates;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Stages;

/// <summary>
/// Builds a door from its layout: the stone frame (scenery that stays, its lintel fading when it hides the
/// character), the blockers filling the opening on the environment layer (they stop the character, shots,
/// sight and the enemies' walk grid until the opened room has dropped in), and the door's own object —
/// the trigger on the near side, the gate, <see cref="DoorToRoom"/>, one deposit component per silo with its
/// counter over the frame, and the warm glow when the bag can pay. A tutorial door and the last door of the game get their own door
/// component (and a tutorial door the tutorial's silo for its kind).
/// </summary>
public static class DoorBuilder
{
    /// <summary>Metres over the ground the flying resources start from (before the gate) and land at (in it).</summary>
    public const float DepositOriginHeight = 1.1f;

    public static StageDoor Build(DoorLayout layout, Transform stage, RoomContent opens)
    {
        var position = StageLayoutReader.Point(layout.position, 3, "door position");
        var turn = ModelKit.Yaw(layout.yaw);
        var frame = Frame(layout, stage, position, turn);
        var blockers = Blockers(layout, stage, position, turn);
        var go = new GameObject("Door " + layout.id) { layer = GameLayers.Trigger };
        // Built switched off so that every component wakes with its scene values set.
        go.SetActive(false);
        go.transform.SetParent(stage, false);
        go.transform.position = position;
        go.transform.rotation = turn;
        var trigger = Trigger(layout, go);
        var material = GateArt.GateMaterial();
        ModelKit.Part("Gate", go.transform, GateArt.GateMesh(layout.width, layout.height), material, Vector3.Zero);
        var door = DoorComponent(layout, go);
        door.id = layout.id;
        door.playerLayer = GameLayers.PlayerMask;
        door.depositOrigin = ModelKit.Joint("Deposit Origin", go.transform, new Vector3(0f, DepositOriginHeight, trigger.center.Z));
        door.resourceDepositTransform = ModelKit.Joint("Deposit End", go.transform, new Vector3(0f, layout.height * 0.5f, 0f));
        door.objectToSpawn = opens.content;
        door.objectToSpawnEnviroment = opens.scenery;
        door.objectToSpawnColliders = blockers;
        var (deposits, counters) = Deposits(layout, go);
        var glow = go.AddComponent<DoorReadyGlow>();
        glow.gate = material;
        glow.deposits = deposits;
        glow.counters = counters;
        go.SetActive(true);
        return new StageDoor(layout, door, deposits, opens, blockers, frame)
        {
            triggerCenter = go.transform.TransformPoint(new Vector3(trigger.center.X, 0f, trigger.center.Z)),
            glow = glow,
        };
    }

    /// <summary>The trigger box in the door's frame: the layout's, or the opening's width just before the gate.</summary>
    public static (Vector3 center, Vector3 size) TriggerBox(DoorLayout layout)
    {
        if (layout.trigger is { } box)
        {
            return (StageLayoutReader.Point(box.center, 3, "door trigger center"), StageLayoutReader.Point(box.size, 3, "door trigger size"));
        }
        var depth = DoorLayout.DefaultTriggerDepth;
        return (new Vector3(0f, 1f, -(DoorLayout.DefaultTriggerGap + depth * 0.5f)), new Vector3(layout.width, 2f, depth));
    }

    private static BoxCollider Trigger(DoorLayout layout, GameObject go)
    {
        var (center, size) = TriggerBox(layout);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = center;
        box.size = size;
        return box;
    }

    private static (ResourcesDeposit[] deposits, Text[] counters) Deposits(DoorLayout layout, GameObject go)
    {
        var icons = new Sprite[layout.deposits.Length];
        for (var i = 0; i < icons.Length; i++) icons[i] = DepositComponents.Icon(layout.deposits[i].kind);
        var counters = DoorCounterArt.Build(go.transform, new Vector3(0f, layout.height + DoorCounterArt.Lift, DoorCounterArt.Forward), icons);
        var deposits = new ResourcesDeposit[icons.Length];
        for (var i = 0; i < deposits.Length; i++)
        {
            var deposit = layout.deposits[i];
            var tutorial = deposit.kind == layout.tutorial;
            deposits[i] = DepositComponents.Add(go, deposit.kind, deposit.resourcesNeeded, counters[i], tutorial);
            deposits[i].Id = layout.id + "_" + deposit.kind;
        }
        return (deposits, counters);
    }

    // The tutorial's rocks door reports the second zone unlocked; its wood door, the zone that needed wood; the
    // last door of the game thanks the player for playing,
    // then ends the game with the ending card.
    private static DoorToRoom DoorComponent(DoorLayout layout, GameObject go)
    {
        if (layout.last)
        {
            var final = go.AddComponent<FinalDoorToRoom>();
            final.thanksForPlayingMenuTemplate = TemplateRegistry.Get(RateUsMenuTemplate.ThanksName);
            EndingWatch.Add(final);
            return final;
        }
        return layout.tutorial switch
        {
            DepositKinds.Rocks => go.AddComponent<DoorToRoom_FtueSeven>(),
            DepositKinds.Wood => go.AddComponent<DoorToRoom_Ftue_Ten>(),
            _ => go.AddComponent<DoorToRoom>(),
        };
    }

    private static GameObject Frame(DoorLayout layout, Transform stage, Vector3 position, Quaternion turn)
    {
        var go = new GameObject($"Door {layout.id} Frame") { layer = GameLayers.Environment };
        go.transform.SetParent(stage, false);
        go.transform.position = position;
        go.transform.rotation = turn;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = GateArt.FrameMesh(layout.width, layout.height);
        renderer.sharedMaterial = StageLook.Stone;
        // The lintel's box only, high over the walkers' heads: the posts stand within the walls' ends, and
        // the way under the lintel belongs to the blockers while the door is shut.
        var lintel = go.AddComponent<BoxCollider>();
        var top = GateArt.FrameTop(layout.height);
        lintel.center = new Vector3(0f, (layout.height + top) * 0.5f, 0f);
        lintel.size = new Vector3(layout.width + GateArt.PostWidth * 2f, top - layout.height, GateArt.FrameDepth);
        WallBuilder.Fading(go, StageLook.Stone);
        return go;
    }

    private static GameObject Blockers(DoorLayout layout, Transform stage, Vector3 position, Quaternion turn)
    {
        var go = new GameObject($"Door {layout.id} Blockers") { layer = GameLayers.Environment };
        go.transform.SetParent(stage, false);
        go.transform.position = position;
        go.transform.rotation = turn;
        if (layout.blockers.Length == 0)
        {
            Blocker(go.transform, 0, new Vector3(0f, layout.height * 0.5f, 0f), new Vector3(layout.width + 0.2f, layout.height, DoorLayout.DefaultBlockerThickness));
        }
        for (var i = 0; i < layout.blockers.Length; i++)
        {
            var box = layout.blockers[i];
            Blocker(go.transform, i, StageLayoutReader.Point(box.center, 3, "door blocker center"), StageLayoutReader.Point(box.size, 3, "door blocker size"));
        }
        return go;
    }

    private static void Blocker(Transform parent, int index, Vector3 center, Vector3 size)
    {
        var go = new GameObject($"Blocker {index + 1}") { layer = GameLayers.Environment };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = center;
        go.AddComponent<BoxCollider>().size = size;
    }
}
