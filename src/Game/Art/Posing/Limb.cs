using System.Numerics;
using Engine.Core;

namespace Game.Art.Posing;

/// <summary>
/// A two-part limb: the joint it hangs from (shoulder, hip), the middle joint (elbow, knee) and its end
/// (hand, ankle). Both parts hang down their joint's −Y when unposed.
/// </summary>
public sealed class Limb
{
    public Limb(Transform root, Transform middle, Transform end, float upperLength, float lowerLength)
    {
        this.root = root;
        this.middle = middle;
        this.end = end;
        this.upperLength = upperLength;
        this.lowerLength = lowerLength;
        rest = root.localPosition;
    }

    public Transform root { get; }

    public Transform middle { get; }

    public Transform end { get; }

    public float upperLength { get; }

    public float lowerLength { get; }

    /// <summary>Where the limb hangs from, in its parent's space.</summary>
    public Vector3 rest { get; }

    /// <summary>
    /// Reaches the end towards <paramref name="target"/> (in the parent's space of <see cref="root"/>),
    /// bending the middle towards <paramref name="pole"/>; each part keeps its +Z towards <paramref name="zHint"/>.
    /// </summary>
    public void Reach(Vector3 target, Vector3 pole, Vector3 zHint)
    {
        var elbow = Bones.Elbow(rest, target, upperLength, lowerLength, pole);
        var upper = Bones.Along(elbow - rest, zHint);
        root.localRotation = upper;
        var lowerDirection = Bones.Into(upper, target - elbow);
        middle.localRotation = Bones.Along(lowerDirection, Bones.Into(upper, zHint));
    }

    /// <summary>Swings the limb as a whole along <paramref name="direction"/> and bends the middle joint
    /// back by <paramref name="bendDegrees"/> (a knee).</summary>
    public void Swing(Vector3 direction, Vector3 zHint, float bendDegrees)
    {
        root.localRotation = Bones.Along(direction, zHint);
        middle.localRotation = Rotations.Euler(bendDegrees, 0f, 0f);
    }
}
