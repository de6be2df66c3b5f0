namespace Game.Stages;

/// <summary>One bed's level moving toward its target at a steady rate, so changes swell and ebb instead of jumping.</summary>
internal struct BedFader
{
    public float level;

    public float target;

    /// <summary>Moves the level toward the target; a full swing from 0 to 1 takes <paramref name="fullSwingSeconds"/>.</summary>
    public void Step(float seconds, float fullSwingSeconds)
    {
        var most = fullSwingSeconds <= 0f ? 1f : seconds / fullSwingSeconds;
        level += Math.Clamp(target - level, -most, most);
    }
}
