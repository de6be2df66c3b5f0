using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// One <see cref="CharacterController.Move"/> in three parts. Up: the upward part of the move, plus a lift
/// of <see cref="CharacterController.stepOffset"/> when walking on ground. Across: the level part, in short
/// steps, pushed back out of solids only sideways, so walls take away the part of the move that runs into
/// them and leave the part along them (sliding). Down: the lift given back plus the downward part, pushed
/// out along the full contact normal, so the controller lands on floors and ledges it was lifted over.
/// A ledge higher than the lift stays a wall; a landing on a slope steeper than the slope limit is taken
/// back and the move repeated without the lift. Last, a probe a skin width below tells whether it stands.
/// </summary>
internal static class ControllerMotion
{
    // Penetration passes per short step; contacts settle in one or two.
    private const int Passes = 4;

    // Overlaps shallower than this (metres) are left alone, so resting contact does not jitter.
    private const float Slop = 1e-4f;

    // A contact whose normal is this level or more counts as a wall for the sideways part.
    private const float WallNormalLevel = 0.3f;

    // A normal that leans up at least this much is met from above (ground, ledge, slope), not a wall.
    private const float UpwardNormal = 0.05f;

    private static readonly List<Collider> near = new(64);

    // The highest edge the current move may step onto (world height, metres); below everything when not stepping.
    private static float stepTop = float.NegativeInfinity;

    public static CollisionFlags Move(CharacterController cc, Vector3 motion)
    {
        var start = cc.transform.position;
        var across = new Vector3(motion.X, 0f, motion.Z);
        var up = MathF.Max(motion.Y, 0f);
        var down = MathF.Max(-motion.Y, 0f);
        var lift = cc.isGrounded && across.LengthSquared() > 1e-12f ? MathF.Max(cc.stepOffset, 0f) : 0f;
        GatherSolids(cc, start, motion, lift);
        var foot = cc.CapsuleAt(start);
        stepTop = lift > 0f ? foot.p0.Y - foot.radius + lift + 1e-3f : float.NegativeInfinity;
        var flags = Run(cc, start, across, up, down, lift, out var pos, out var steepLanding);
        if (lift > 0f && steepLanding && pos.Y > start.Y + up + 1e-3f)
        {
            stepTop = float.NegativeInfinity;
            flags = Run(cc, start, across, up, down, 0f, out pos, out _);
        }
        if (StandsOnGround(cc, ref pos)) flags |= CollisionFlags.Below;
        cc.transform.position = pos;
        PhysicsWorld.Resync(cc);
        return flags;
    }

    private static CollisionFlags Run(CharacterController cc, Vector3 start, Vector3 across, float up, float down, float lift,
        out Vector3 pos, out bool steepLanding)
    {
        pos = start;
        var flags = CollisionFlags.None;
        var rose = Vertical(cc, ref pos, up + lift, out _);
        if (up > 0f && rose < up - 1e-4f) flags |= CollisionFlags.Above;
        if (across != Vector3.Zero && Sideways(cc, ref pos, across)) flags |= CollisionFlags.Sides;
        var fall = MathF.Max(0f, rose - up) + down;
        steepLanding = false;
        if (fall > 0f)
        {
            Vertical(cc, ref pos, -fall, out var landing);
            steepLanding = landing == ControllerLanding.Steep;
        }
        return flags;
    }

    // Moves along Y; returns how far it got. Stops at the first walkable landing when going down.
    private static float Vertical(CharacterController cc, ref Vector3 pos, float distance, out ControllerLanding landing)
    {
        landing = ControllerLanding.None;
        if (distance == 0f) return 0f;
        var startY = pos.Y;
        var steps = StepCount(cc, MathF.Abs(distance));
        var step = new Vector3(0f, distance / steps, 0f);
        for (var i = 0; i < steps; i++)
        {
            pos += step;
            var met = PushOut(cc, ref pos, sidewaysOnly: false, out _);
            if (distance >= 0f || met == ControllerLanding.None) continue;
            landing = met;
            if (landing == ControllerLanding.Walkable) break;
        }
        return MathF.Abs(pos.Y - startY);
    }

    private static bool Sideways(CharacterController cc, ref Vector3 pos, Vector3 across)
    {
        var steps = StepCount(cc, across.Length());
        var step = across / steps;
        var blocked = false;
        for (var i = 0; i < steps; i++)
        {
            pos += step;
            PushOut(cc, ref pos, sidewaysOnly: true, out var hitWall);
            blocked |= hitWall;
        }
        return blocked;
    }

    // Short steps, so a quick move cannot pass through a wall thinner than the controller.
    private static int StepCount(CharacterController cc, float distance)
    {
        var stepLength = MathF.Max(cc.CapsuleAt(Vector3.Zero).radius * 0.5f, 0.05f);
        return Math.Clamp((int)MathF.Ceiling(distance / stepLength), 1, 256);
    }

    /// <summary>Pushes the capsule out of the solids near it, sideways only or along the contact normals,
    /// and tells what it stood on: walkable ground or a step edge, a steep surface, or nothing.</summary>
    private static ControllerLanding PushOut(CharacterController cc, ref Vector3 pos, bool sidewaysOnly, out bool hitWall)
    {
        hitWall = false;
        var landing = ControllerLanding.None;
        var walkable = WalkableNormalY(cc);
        for (var pass = 0; pass < Passes; pass++)
        {
            var moved = false;
            for (var i = 0; i < near.Count; i++)
            {
                var capsule = cc.CapsuleAt(pos);
                var other = near[i];
                if (!capsule.bounds.Intersects(other.shape.bounds)) continue;
                var depth = Penetration.Solve(in capsule, in other.shape, out var normal);
                if (depth <= Slop) continue;
                if (sidewaysOnly)
                {
                    var level = new Vector3(normal.X, 0f, normal.Z);
                    var len = level.Length();
                    if (len < WallNormalLevel) continue;
                    pos += level / len * (depth / len);
                    hitWall = true;
                }
                else if (normal.Y >= walkable || IsStepEdge(in capsule, in other.shape, normal, stepTop))
                {
                    // Onto walkable ground or the edge of a step: straight up, so a slope or a step does not
                    // push the controller back down the way it came.
                    pos.Y += depth / normal.Y;
                    landing = ControllerLanding.Walkable;
                }
                else
                {
                    pos += normal * depth;
                    if (normal.Y > UpwardNormal && landing == ControllerLanding.None) landing = ControllerLanding.Steep;
                }
                moved = true;
            }
            if (!moved) break;
        }
        return landing;
    }

    /// <summary>True when the contact is the edge of a box no higher than <paramref name="top"/>: a ledge to step onto.</summary>
    private static bool IsStepEdge(in WorldShape capsule, in WorldShape other, Vector3 normal, float top)
    {
        if (other.kind != ShapeKind.Box || normal.Y <= UpwardNormal) return false;
        var local = Vector3.Abs(other.ToLocalDirection(normal));
        if (MathF.Max(local.X, MathF.Max(local.Y, local.Z)) > 0.999f) return false;
        var contactHeight = capsule.p0.Y - normal.Y * capsule.radius;
        return contactHeight <= top;
    }

    // Ground within a skin width below counts as stood on; level ground that close is stepped down onto,
    // so walking off a low step or a landing that stopped just short settles on the floor.
    private static bool StandsOnGround(CharacterController cc, ref Vector3 pos)
    {
        var standing = cc.CapsuleAt(pos);
        var skin = MathF.Max(cc.skinWidth, 1e-3f);
        var probe = cc.CapsuleAt(pos - new Vector3(0f, skin, 0f));
        var walkable = WalkableNormalY(cc);
        var ledgeTop = standing.p0.Y - standing.radius + MathF.Max(cc.stepOffset, 0f) + 1e-3f;
        var grounded = false;
        var drop = skin;
        for (var i = 0; i < near.Count; i++)
        {
            var other = near[i];
            if (!probe.bounds.Intersects(other.shape.bounds)) continue;
            var depth = Penetration.Solve(in probe, in other.shape, out var normal);
            if (depth <= 0f) continue;
            if (normal.Y >= walkable)
            {
                grounded = true;
                drop = MathF.Min(drop, MathF.Max(0f, skin - depth / normal.Y));
            }
            else if (IsStepEdge(in probe, in other.shape, normal, ledgeTop))
            {
                grounded = true;
                drop = 0f;
            }
        }
        if (grounded && drop > Slop) pos.Y -= drop;
        return grounded;
    }

    private static float WalkableNormalY(CharacterController cc) =>
        MathF.Cos(Math.Clamp(cc.slopeLimit, 0f, 90f) * Mathf.Deg2Rad) - 1e-4f;

    // The solids the whole move can reach, gathered once.
    private static void GatherSolids(CharacterController cc, Vector3 start, Vector3 motion, float lift)
    {
        var from = cc.CapsuleAt(start).bounds;
        var to = cc.CapsuleAt(start + motion).bounds;
        var margin = MathF.Max(cc.skinWidth, 1e-3f) + 0.01f;
        var area = from;
        area.Encapsulate(to);
        area.SetMinMax(area.min - new Vector3(margin), area.max + new Vector3(margin, margin + lift, margin));
        PhysicsWorld.SyncForQuery();
        Queries.Gather(in area, near);
        var write = 0;
        for (var i = 0; i < near.Count; i++)
        {
            if (Blocks(cc, near[i])) near[write++] = near[i];
        }
        near.RemoveRange(write, near.Count - write);
    }

    private static bool Blocks(CharacterController cc, Collider other)
    {
        if (other.isTrigger || ReferenceEquals(other, cc)) return false;
        if (!LayerCollisionMatrix.Collides(cc.gameObject.layer, other.gameObject.layer)) return false;
        // Colliders on the controller's own children move with it and never block it.
        return !other.transform.IsUnder(cc.transform);
    }
}
