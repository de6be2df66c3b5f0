namespace Engine.Rendering;

/// <summary>The outline a <see cref="Decal"/> paints on the ground (drawn procedurally, no textures).</summary>
public enum DecalShape
{
    /// <summary>An irregular splash with a few drops around it (blood).</summary>
    Splat,

    /// <summary>A soft round spot.</summary>
    Disc,

    /// <summary>A thin circle (spawner areas, markers).</summary>
    Ring,

    /// <summary>A web of cracks (cracked ground).</summary>
    Cracks,
}
