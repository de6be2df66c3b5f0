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
    // Room for a jointed body's pieces without growing.
    private readonly List<LodPiece> pieces = new(16);

    /// <summary>Metres from the main camera past which the far meshes draw.</summary>
    public float farDistance { get; set; } = 20f;

    /// <summary>Metres inside <see cref="farDistance"/> a far model must come before it turns near again.</summary>
    public float hysteresis { get; set; } = 1f;

    /// <summary>True while the far meshes are in place.</summary>
    public bool isFar { get; private set; }

    /// <summary>How many pieces the group swaps.</summary>
    public int pieceCount => pieces.Count;

    /// <summary>Adds <paramref name="renderer"/> with the mesh it has now as its near one and
    /// <paramref name="far"/> (null: left out far away) as its far one, and puts the one in use in place.</summary>
    public void AddPiece(MeshRenderer renderer, Mesh? far)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var piece = new LodPiece(renderer, renderer.mesh, far);
        pieces.Add(piece);
        renderer.mesh = isFar ? piece.far : piece.near;
    }

    /// <summary>Piece <paramref name="index"/>: its renderer and its two meshes.</summary>
    public LodPiece PieceAt(int index) => pieces[index];

    /// <summary>Chooses the version for a camera at <paramref name="cameraPosition"/>; true when it changed.</summary>
    public bool Choose(Vector3 cameraPosition)
    {
        var distanceSquared = Vector3.DistanceSquared(transform.position, cameraPosition);
        var limit = isFar ? MathF.Max(0f, farDistance - hysteresis) : farDistance;
        var far = isFar ? distanceSquared >= limit * limit : distanceSquared > limit * limit;
        if (far == isFar) return false;
        isFar = far;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (piece.renderer is not null) piece.renderer.mesh = far ? piece.far : piece.near;
        }
        return true;
    }

    protected override void OnEnable() => RenderWorld.LodGroups.Add(this);

    protected override void OnDisable() => RenderWorld.LodGroups.Remove(this);
}
