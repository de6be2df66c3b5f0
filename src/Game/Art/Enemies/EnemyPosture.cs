using System.Numerics;
using Engine.Core;

namespace Game.Art.Enemies;

/// <summary>How one kind carries itself: the numbers the pose reads besides the animator's.</summary>
public sealed class EnemyPosture
{
    /// <summary>Height of the hip joint over the feet, metres (before the boss's scale).</summary>
    public float hipHeight = 0.95f;

    /// <summary>Degrees the back bends forward more while walking.</summary>
    public const float WalkingStoop = 5f;

    /// <summary>Degrees the back bends forward at rest.</summary>
    public float hunch;

    /// <summary>The share of the hunch the neck takes back, so the face looks ahead.</summary>
    public const float NeckCounterHunch = 0.4f;

    /// <summary>Degrees the back bends forward at full walk.</summary>
    public float walkingLean => hunch + WalkingStoop;

    /// <summary>The neck's turn in the spine's space when nothing flinches or twists it.</summary>
    public Quaternion restingNeck => Rotations.Euler(-NeckCounterHunch * hunch, 0f, headTilt);

    /// <summary>Degrees the head leans to one side (a lolling zombie head).</summary>
    public float headTilt;

    /// <summary>0 arms hang and swing, 1 arms held straight out ahead.</summary>
    public float reach;

    /// <summary>Degrees the legs swing either way at full stride.</summary>
    public float stride = 26f;

    /// <summary>Degrees the body rocks from side to side with each step (a limp, a lurch).</summary>
    public float lurch;

    public EnemyAttackStyle attack = EnemyAttackStyle.Chop;
}
