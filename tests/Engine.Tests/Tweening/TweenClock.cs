using Engine.Core;

namespace Engine.Tests.Tweening;

/// <summary>Steps the real engine loop with frames of 1/64 s: exact in binary, so times add up to the bit.</summary>
internal static class TweenClock
{
    public const float Dt = 1f / 64f;

    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++) EngineLoop.Step(Dt);
    }

    public static void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Dt));

    /// <summary>Steps <paramref name="seconds"/> and hands back the value read after each frame.</summary>
    public static List<float> Sample(float seconds, Func<float> read)
    {
        var values = new List<float>();
        var frames = (int)MathF.Round(seconds / Dt);
        for (var i = 0; i < frames; i++)
        {
            EngineLoop.Step(Dt);
            values.Add(read());
        }
        return values;
    }
}
