using System.Numerics;

namespace Code.Infrastructure.ExtensionMethods;

/// <summary>Directions from engine vectors, for the components that aim, walk and fly things.</summary>
internal static class DirectionExtensions
{
    // A vector no longer than this counts as pointing nowhere: dividing by its length would only blow up
    // rounding noise (a standing stick, a target on top of the source) into a full-length direction.
    private const float MinLength = 0.00001f;

    /// <summary>The vector at unit length, or zero when it is too short to have a direction.</summary>
    public static Vector3 UnitOrZero(this Vector3 vector)
    {
        var length = vector.Length();
        return length > MinLength ? vector / length : Vector3.Zero;
    }

    /// <summary>The vector's level part (its Y dropped) at unit length, or zero when that is too short.</summary>
    public static Vector3 FlatUnitOrZero(this Vector3 vector) => new Vector3(vector.X, 0f, vector.Z).UnitOrZero();
}
