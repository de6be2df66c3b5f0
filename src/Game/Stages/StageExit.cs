using System.Numerics;
using Code.Infrastructure.Utils;
using Engine.Physics;

namespace Game.Stages;

/// <summary>The stage exit the stage builder made: its trigger volume with the scene change, and the room it shows with.</summary>
public sealed class StageExit
{
    public StageExit(ExitLayout layout, LoadSceneOnTrigger trigger, BoxCollider volume, RoomContent? room)
    {
        this.layout = layout;
        this.trigger = trigger;
        this.volume = volume;
        this.room = room;
    }

    public ExitLayout layout { get; }

    public LoadSceneOnTrigger trigger { get; }

    public BoxCollider volume { get; }

    /// <summary>The room the exit shows with, or null for one standing from the start.</summary>
    public RoomContent? room { get; }

    /// <summary>The middle of the trigger volume on the ground.</summary>
    public Vector3 center => volume.transform.TransformPoint(new Vector3(volume.center.X, 0f, volume.center.Z));

    /// <summary>Whether the exit is in the scene now (its room open).</summary>
    public bool isShown => trigger.gameObject.activeInHierarchy;
}
