using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Every value of a material the lit shader reads, to tell when it changed.</summary>
internal readonly record struct MaterialState(Color color, Color emission, float glossiness, float dissolveAmount, bool transparent)
{
    public static MaterialState Of(Material m) => new(m.color, m.emission, m.glossiness, m.dissolveAmount, m.transparent);

    /// <summary>Drawn whole and opaque, so it may be merged into settled scenery.</summary>
    public bool Mergeable => !transparent && dissolveAmount <= 0f;
}
