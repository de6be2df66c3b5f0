using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Two versions of one model: its pieces draw their near meshes while the object is within
/// <see cref="farDistance"/> metres of the main camera, and their far meshes (cheaper ones, or none: the piece is
/// left out) beyond it. The choice is made after LateUpdate, once the camera has moved, and comes back near only
/// inside <see cref="farDistance"/> less <see cref="hysteresis"/>, so a body walking along the boundary does not
/// flicker between the two. Only meshes change: materials, visibility and transforms stay the model's own, so
/// a hit flash or a death shows on either version. With no main camera the model stays near.
/// </summary>
public sealed class LodGroup : Component
{
    private MeshRenderer[] renderers = [];
    private Mesh?[] nearMeshes = [];
    private Mesh?[] farMeshes = [];

    /// <summary>Metres from the main camera past which the far meshes draw.</summary>
    public float farDistance { get; set; } = 20f;

    /// <summary>Metres inside <see cref="farDistance"/> a far model must come before it turns near again.</summary>
    public float hysteresis { get; set; } = 1f;

    /// <summary>True while the far meshes are in place.</summary>
    public bool isFar { get; private set; }

    /// <summary>How many pieces the group swaps.</summary>
    public int pieceCount => renderers.Length;

    /// <summary>The pieces and each one's near and far mesh (a null far mesh leaves the piece out far away).
    /// The near meshes go in place at once.</summary>
    public void SetPieces(MeshRenderer[] pieces, Mesh?[] near, Mesh?[] far)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        ArgumentNullException.ThrowIfNull(near);
        ArgumentNullException.ThrowIfNull(far);
        if (near.Length != pieces.Length || far.Length != pieces.Length)
            throw new ArgumentException("One near and one far mesh per piece.", nameof(far));
        renderers = (MeshRenderer[])pieces.Clone();
        nearMeshes = (Mesh?[])near.Clone();
        farMeshes = (Mesh?[])far.Clone();
        isFar = false;
        Apply(nearMeshes);
    }

    /// <summary>The renderer of piece <paramref name="index"/>.</summary>
    public MeshRenderer PieceAt(int index) => renderers[index];

    /// <summary>The mesh piece <paramref name="index"/> draws when near or far.</summary>
    public Mesh? MeshOf(int index, bool far) => far ? farMeshes[index] : nearMeshes[index];

    /// <summary>Chooses the version for a camera at <paramref name="cameraPosition"/>; true when it changed.</summary>
    public bool Choose(Vector3 cameraPosition)
    {
        var distanceSquared = Vector3.DistanceSquared(transform.position, cameraPosition);
        var limit = isFar ? MathF.Max(0f, farDistance - hysteresis) : farDistance;
        var far = isFar ? distanceSquared >= limit * limit : distanceSquared > limit * limit;
        if (far == isFar) return false;
        isFar = far;
        Apply(far ? farMeshes : nearMeshes);
        return true;
    }

    protected override void OnEnable() => RenderWorld.LodGroups.Add(this);

    protected override void OnDisable() => RenderWorld.LodGroups.Remove(this);

    private void Apply(Mesh?[] meshes)
    {
        for (var i = 0; i < renderers.Length; i++)
        {
            if (renderers[i] is not null) renderers[i].mesh = meshes[i];
        }
    }
}
