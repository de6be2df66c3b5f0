namespace Engine.Rendering;

/// <summary>One piece of a <see cref="LodGroup"/>: its renderer and the mesh it draws near and far (a null
/// far mesh leaves the piece out far away).</summary>
public readonly record struct LodPiece(MeshRenderer renderer, Mesh? near, Mesh? far);
