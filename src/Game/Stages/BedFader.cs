namespace Game.Stages;

/// <summary>
/// One bed's level moving toward its target in a straight line, so changes swell and ebb instead of jumping:
/// each new target is reached in the rise or fall time, however far it lies.
/// </summary>
internal struct BedFader
{
    // The least swing a fade is paced by: a bed rising from silence to a whisper still takes its time.
    private const float LeastSwing = 0.05f;

    private float swing;

    public float level { get; private set; }

    public float target { get; private set; }

    public void Aim(float value)
    {
        if (value == target) return;
        target = value;
        swing = MathF.Max(MathF.Abs(target - level), LeastSwing);
    }

    public void Step(float seconds, float riseSeconds, float fallSeconds)
    {
        var span = target > level ? riseSeconds : fallSeconds;
        var most = span <= 0f ? swing : swing * seconds / span;
        level += Math.Clamp(target - level, -most, most);
    }
}
