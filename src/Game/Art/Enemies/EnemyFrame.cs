using System.Numerics;

namespace Game.Art.Enemies;

/// <summary>The joint layout of one kind's body, metres at ordinary size; limbs hang down their joints' −Y.</summary>
public sealed class EnemyFrame
{
    public float upperArm = 0.3f;
    public float forearm = 0.28f;
    public float thigh = 0.45f;
    public float shin = 0.44f;

    /// <summary>Half the distance between the hip joints.</summary>
    public float hipSpread = 0.11f;

    /// <summary>The right shoulder in the spine's space (the left one mirrors X).</summary>
    public Vector3 shoulder = new(0.24f, 0.56f, 0f);

    /// <summary>The neck joint in the spine's space.</summary>
    public float neckHeight = 0.66f;
}
