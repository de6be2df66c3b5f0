using System.Numerics;

namespace Game.Tests.Support;

/// <summary>Compares points as equal within <paramref name="tolerance"/> metres.</summary>
internal sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector3 value) => 0;
}
