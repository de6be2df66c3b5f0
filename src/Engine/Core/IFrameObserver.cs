namespace Engine.Core;

/// <summary>
/// What a caller of <see cref="EngineLoop.Run"/> hears of each frame: that it is about to run, that it is drawn (and not yet
/// presented, so a screenshot taken then shows it) and, once it is over, what it cost.
/// </summary>
public interface IFrameObserver
{
    /// <summary>Frame <paramref name="frame"/> (counted from 1 in this run) is about to run; false ends the run
    /// before it (nothing left worth running, such as a scene that could not be built).</summary>
    bool FrameStarting(int frame);

    /// <summary>Frame <paramref name="frame"/> is drawn, not yet presented.</summary>
    void FrameDrawn(int frame);

    /// <summary>Frame <paramref name="frame"/> is over and handed on to be shown (a window shows it as the next
    /// frame begins to draw); <paramref name="cost"/> is what it took.</summary>
    void FrameEnded(int frame, in FrameCost cost);
}
