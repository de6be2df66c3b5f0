using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Code.Infrastructure.ZoneSpawn;

/// <summary>
/// The short arc of a deposited or traded resource: a Catmull-Rom curve from its start over a raised
/// midpoint to a point scattered round its destination, spinning one to two turns about the vertical on
/// the way, and gone when it lands. Shared by the doors and the trader post.
/// </summary>
public static class ResourceFlight
{
    // World units of the scatter round the destination, so a stream of resources does not stack up.
    private const float LandingScatter = 0.5f;

    // Samples per curve segment used to measure the path.
    private const int PathResolution = 10;

    // Whole degrees of the spin: from one full turn up to just under two.
    private const int MinSpinDegrees = 360;
    private const int MaxSpinDegreesExclusive = 720;

    /// <summary>The three points of a flight from <paramref name="origin"/> to near <paramref name="destination"/>,
    /// with the midpoint raised by <paramref name="height"/> world units.</summary>
    public static Vector3[] Path(Vector3 origin, Vector3 destination, float height)
    {
        var end = destination + Rng.insideUnitSphere * LandingScatter;
        var middle = (origin + end) * 0.5f + Vector3.UnitY * height;
        return new[] { origin, middle, end };
    }

    /// <summary>Flies <paramref name="resource"/> along <paramref name="path"/> over <paramref name="duration"/>
    /// seconds and destroys it on landing.</summary>
    public static void Fly(GameObject resource, Vector3[] path, float duration)
    {
        var transform = resource.transform;
        transform.DOPath(path, duration, PathType.CatmullRom, PathResolution)
            .OnComplete(() => EngineObject.Destroy(resource));
        var spin = Rng.Range(MinSpinDegrees, MaxSpinDegreesExclusive);
        transform.DORotate(new Vector3(0f, spin, 0f), duration, RotateMode.FastBeyond360);
    }
}
