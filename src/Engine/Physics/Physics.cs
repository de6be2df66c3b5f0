using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The game's entry to physics: settings (gravity, the layer matrix, the grid cell), the scene queries and
/// the list of colliders by layer. Queries see colliders where the last physics step left them, plus any
/// collider made, switched on or resized since (and controllers right after each move); call
/// <see cref="SyncTransforms"/> to make them see transforms moved since the step, or set
/// <see cref="autoSyncTransforms"/>. No query allocates except <see cref="OverlapSphere"/>.
/// Directions need not be unit length; a zero direction hits nothing.
/// </summary>
public static partial class Physics
{
    /// <summary>Every layer but "Ignore Raycast": what rays, sweeps and checks test unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>The bit of the "Ignore Raycast" layer.</summary>
    public const int IgnoreRaycastLayer = 1 << Layers.IgnoreRaycast;

    private static Vector3 gravityValue = PhysicsWorld.DefaultGravity;

    /// <summary>Metres per second squared; (0, −9.81, 0) until the game sets another.</summary>
    public static Vector3 gravity
    {
        get => gravityValue;
        set
        {
            PhysicsWorld.EnsureSystem();
            gravityValue = value;
        }
    }

    private static bool hitTriggers = true;
    private static bool autoSync;

    /// <summary>Whether queries that say <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers (true).</summary>
    public static bool queriesHitTriggers
    {
        get => hitTriggers;
        set
        {
            PhysicsWorld.EnsureSystem();
            hitTriggers = value;
        }
    }

    /// <summary>When true, every query first re-reads every collider's transform (costs a pass over all of them).</summary>
    public static bool autoSyncTransforms
    {
        get => autoSync;
        set
        {
            PhysicsWorld.EnsureSystem();
            autoSync = value;
        }
    }

    /// <summary>Metres along X and Z per broadphase cell (4 until set). Around the size of a typical query
    /// works best. Changing it re-lists every collider.</summary>
    public static float gridCellSize
    {
        get => PhysicsWorld.Grid.CellSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The cell size is a positive number of metres.");
            PhysicsWorld.EnsureSystem();
            PhysicsWorld.Rebuild(value);
        }
    }

    /// <summary>
    /// Raised (on the main thread) when a collider is switched on or off, or a fixed one (no body, not a
    /// character controller) moved or changed shape (seen at the next physics step or sync): what a walk
    /// grid needs to re-rasterise. Handlers stay across engine resets.
    /// </summary>
    public static event Action<Collider>? ColliderChanged
    {
        add => PhysicsWorld.ColliderChanged += value;
        remove => PhysicsWorld.ColliderChanged -= value;
    }

    /// <summary>Goes up by one at every change <see cref="ColliderChanged"/> reports (and at a reset).</summary>
    public static int colliderVersion => PhysicsWorld.Version;

    /// <summary>Stops (or restores) contacts and trigger reports between two layers (either order).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        PhysicsWorld.EnsureSystem();
        LayerCollisionMatrix.Set(layer1, layer2, ignore);
    }

    /// <summary>True when the two layers have been set not to touch.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => (LayerCollisionMatrix.MaskOf(layer1) & LayerMask.Bit(layer2)) == 0;

    /// <summary>The layers that <paramref name="layer"/> touches, as a mask.</summary>
    public static int GetLayerCollisionMask(int layer) => LayerCollisionMatrix.MaskOf(layer);

    /// <summary>Re-reads every collider's transform now, so queries see objects moved since the last step.</summary>
    public static void SyncTransforms() => PhysicsWorld.SyncAll();

    /// <summary>
    /// Adds every active, enabled collider on a layer of <paramref name="layerMask"/> to <paramref name="into"/>
    /// (not cleared first), in the order they were switched on. Read each one's world footprint from
    /// <see cref="Collider.bounds"/>, and for boxes <see cref="BoxCollider.GetWorldCorners"/>.
    /// </summary>
    public static void GetColliders(int layerMask, List<Collider> into, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(into);
        var all = PhysicsWorld.Colliders;
        var start = into.Count;
        for (var i = 0; i < all.Count; i++)
        {
            if (Queries.Accepts(all[i], layerMask, includeTriggers)) into.Add(all[i]);
        }
        SortById(into, start);
    }

    internal static void RestoreDefaults()
    {
        gravityValue = PhysicsWorld.DefaultGravity;
        hitTriggers = true;
        autoSync = false;
        LayerCollisionMatrix.Reset();
    }

    // The registry reorders on removal; ids give the order colliders came in.
    private static void SortById(List<Collider> list, int start)
    {
        for (var i = start + 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            while (j >= start && list[j].id > c.id)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }
}
