using System.Numerics;
using WorldPositionDomain;

namespace Code.Infrastructure.ExtensionMethods;

/// <summary>Engine vectors to model positions, at the border between the two.</summary>
public static class Vector3Extensions
{
    // Made on first use and kept for the life of the process, so list conversions allocate no delegate.
    private static Converter<Vector3, WorldPosition>? converter;

    /// <summary>A new <see cref="WorldPosition"/> with the same x, y, z.</summary>
    public static WorldPosition ToWorldPosition(this Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>A new list of new positions, element by element, in the same order.</summary>
    public static List<WorldPosition> ToWorldPosition(this IReadOnlyList<Vector3> vectors)
    {
        ArgumentNullException.ThrowIfNull(vectors);
        converter ??= ToWorldPosition;
        var positions = new List<WorldPosition>(vectors.Count);
        for (int i = 0; i < vectors.Count; i++)
        {
            positions.Add(converter(vectors[i]));
        }

        return positions;
    }
}
