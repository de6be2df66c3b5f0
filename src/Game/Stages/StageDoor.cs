using System.Numerics;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Game.Art.Places;

namespace Game.Stages;

/// <summary>
/// A door the stage builder made, for the bot and for tests: its component (<see cref="door"/>,
/// <see cref="DoorToRoom.IsOpen"/> once paid), its silos' components in the layout's order, the middle of the
/// trigger to stand in, the room it opens and the blockers that close the way until then.
/// </summary>
public sealed class StageDoor
{
    public StageDoor(DoorLayout layout, DoorToRoom door, ResourcesDeposit[] deposits, RoomContent opens, GameObject blockers, GameObject frame)
    {
        this.layout = layout;
        this.door = door;
        this.deposits = deposits;
        this.opens = opens;
        this.blockers = blockers;
        this.frame = frame;
    }

    public DoorLayout layout { get; }

    public string id => layout.id;

    public DoorToRoom door { get; }

    public bool isOpen => door.IsOpen;

    /// <summary>One per layout deposit, in order; each one's <see cref="ResourcesDeposit.Model"/> is its silo once the scene is wired.</summary>
    public ResourcesDeposit[] deposits { get; }

    public RoomContent opens { get; }

    /// <summary>The colliders filling the opening, switched off when the opened room has dropped into place.</summary>
    public GameObject blockers { get; }

    /// <summary>The stone frame, which stays when the gate goes.</summary>
    public GameObject frame { get; }

    /// <summary>The world point in the middle of the trigger volume, on the ground.</summary>
    public Vector3 triggerCenter { get; internal set; }

    public DoorReadyGlow glow { get; internal set; } = null!;
}
