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

    /// <summary>Degrees the back bends forward at full walk: how a far body, whose pelvis rides on its
    /// torso, holds the pelvis upright while it walks.</summary>
    public float walkingLean => hunch + WalkingStoop;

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
