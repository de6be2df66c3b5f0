using Engine.Core;
using WorldPositionDomain;

namespace Code.Infrastructure.ExtensionMethods;

/// <summary>Scene-object transforms to model positions, at the border between the two.</summary>
public static class TransformExtensions
{
    // Made on first use and kept for the life of the process, so list conversions allocate no delegate.
    private static Converter<Transform, WorldPosition>? converter;

    /// <summary>A new list of each transform's world-space position, in the same order.</summary>
    public static List<WorldPosition> ToWorldPosition(this IReadOnlyList<Transform> transforms)
    {
        ArgumentNullException.ThrowIfNull(transforms);
        converter ??= WorldPositionOf;
        var positions = new List<WorldPosition>(transforms.Count);
        for (int i = 0; i < transforms.Count; i++)
        {
            positions.Add(converter(transforms[i]));
        }

        return positions;
    }

    private static WorldPosition WorldPositionOf(Transform transform) => transform.position.ToWorldPosition();
}
