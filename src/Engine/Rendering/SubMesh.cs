namespace Engine.Rendering;

/// <summary>A range of a mesh's index list: <paramref name="start"/> and <paramref name="count"/> indices.</summary>
public readonly record struct SubMesh(int start, int count);
