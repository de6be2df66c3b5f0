using System.Numerics;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// One collider the grid is built from, as floor, as obstacle or both, with the state it had when it was
/// last rasterised. Polled each frame: a collider that was switched on or off, or came to rest somewhere
/// else, gets its old and new footprint rasterised again.
/// </summary>
internal sealed class NavSource
{
    public NavSource(Collider collider, bool floor, bool obstacleByLayer, NavObstacle? carver)
    {
        this.collider = collider;
        this.floor = floor;
        this.obstacleByLayer = obstacleByLayer;
        this.carver = carver;
    }

    public Collider collider { get; }

    public bool floor { get; }

    public bool obstacleByLayer { get; }

    /// <summary>The obstacle component that makes this collider carve, whatever its layer.</summary>
    public NavObstacle? carver { get; set; }

    public bool obstacle => obstacleByLayer || carver is not null;

    // As rasterised into the grid.
    public bool appliedActive;
    public Vector3 appliedPosition;
    public Quaternion appliedRotation;
    public Bounds appliedBounds;

    // As seen in the last poll: a change waits until the collider holds still for a frame.
    public bool seenActive;
    public Vector3 seenPosition;
    public Quaternion seenRotation;

    /// <summary>Waiting in the bake's pending list.</summary>
    public bool pending;

    public bool destroyed => collider == null;

    /// <summary>Whether the collider counts now: alive, active and enabled, and, when an obstacle component
    /// governs it, with that component on too.</summary>
    public bool IsActiveNow()
    {
        if (destroyed || !collider.isActiveAndEnabled) return false;
        return carver is null || carver.isActiveAndEnabled;
    }

    /// <summary>Takes the collider's present state as rasterised (done by the builder right after).</summary>
    public void Apply(bool active)
    {
        appliedActive = active;
        seenActive = active;
        if (destroyed) return;
        var t = collider.transform;
        appliedPosition = seenPosition = t.position;
        appliedRotation = seenRotation = t.rotation;
        appliedBounds = collider.bounds;
    }
}
