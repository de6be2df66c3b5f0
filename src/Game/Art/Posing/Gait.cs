using System.Numerics;
using Engine.Animation;
using Game.Art.Animation;

namespace Game.Art.Posing;

/// <summary>
/// The walk as a pose reads it from an animator's base layer: how much the body walks (eased in and out of
/// the 0-or-1 "MovementSpeed"), which way relative to its facing ("MovementX", "MovementZ", eased so a turn
/// does not snap the legs) and where in the stride it is.
/// </summary>
public sealed class Gait
{
    private static readonly int SpeedId = Animator.StringToHash(PlayerAnimatorControllers.MovementSpeed);
    private static readonly int XId = Animator.StringToHash(PlayerAnimatorControllers.MovementX);
    private static readonly int ZId = Animator.StringToHash(PlayerAnimatorControllers.MovementZ);

    // Per second: how fast the walk eases in and out, and how fast its direction follows the stick.
    private const float EaseRate = 10f;
    private const float TurnRate = 12f;

    private readonly int walkStateHash;
    private readonly int idleStateHash;
    private float x;
    private float z = 1f;

    public Gait(string walkState, string idleState)
    {
        walkStateHash = Animator.StringToHash(walkState);
        idleStateHash = Animator.StringToHash(idleState);
    }

    /// <summary>0 standing to 1 in full stride.</summary>
    public float amount { get; private set; }

    /// <summary>Where in the stride, 0 to 1 (two steps).</summary>
    public float phase { get; private set; }

    /// <summary>Where in the idle breath, 0 to 1.</summary>
    public float idlePhase { get; private set; }

    /// <summary>Unit direction of the walk in the body's own space (+Z ahead, +X right).</summary>
    public Vector3 direction { get; private set; } = Vector3.UnitZ;

    /// <summary>
    /// Which way the knees face: along the walk when it goes ahead or sideways, against it when it goes
    /// back (a backward walk keeps the knees forward). Held on either side of the sideways walk, so a
    /// strafe does not flip the legs round. Standing, they turn back to the front.
    /// </summary>
    public Vector3 kneeFacing
    {
        get
        {
            var walking = backwards ? -direction : direction;
            var facing = Vector3.Lerp(Vector3.UnitZ, walking, amount);
            return facing.LengthSquared() > 1e-4f ? Vector3.Normalize(facing) : Vector3.UnitZ;
        }
    }

    private bool backwards;

    public void Update(Animator animator, float deltaTime)
    {
        var pose = animator.GetLayerPose(0);
        if (pose.stateNameHash == walkStateHash) phase = pose.phase;
        if (pose.stateNameHash == idleStateHash) idlePhase = pose.phase;
        var goal = animator.GetFloat(SpeedId) > 0.5f ? 1f : 0f;
        amount = Bones.Approach(amount, goal, EaseRate, deltaTime);
        var gx = animator.GetFloat(XId);
        var gz = animator.GetFloat(ZId);
        // Standing still keeps the last direction, so the legs settle the way they were going.
        if (gx * gx + gz * gz > 0.01f)
        {
            x = Bones.Approach(x, gx, TurnRate, deltaTime);
            z = Bones.Approach(z, gz, TurnRate, deltaTime);
        }
        var flat = new Vector3(x, 0f, z);
        direction = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        if (direction.Z < -0.3f) backwards = true;
        else if (direction.Z > 0.3f) backwards = false;
    }

    /// <summary>Where a leg points at <paramref name="swingDegrees"/> along the walk (down, tipped forward or
    /// back), its thigh leaning <paramref name="leanDegrees"/> the way the knees face.</summary>
    public Vector3 LegDirection(float swingDegrees, float leanDegrees = 0f) =>
        -Vector3.UnitY + direction * MathF.Tan(swingDegrees * (MathF.PI / 180f)) + kneeFacing * MathF.Tan(leanDegrees * (MathF.PI / 180f));
}
