using System.Numerics;
using WorldPositionDomain;

namespace Code.Infrastructure.ExtensionMethods;

/// <summary>Model position to engine vector, at the border between the two.</summary>
public static class WorldPositionExtensions
{
    public static Vector3 ToVector3(this WorldPosition worldPosition) =>
        new(worldPosition.X, worldPosition.Y, worldPosition.Z);
}
