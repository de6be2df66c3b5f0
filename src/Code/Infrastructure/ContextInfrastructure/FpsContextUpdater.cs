using Code.Application.ContextPresenters;
using Engine.Core;

namespace Code.Infrastructure.ContextInfrastructure;

/// <summary>Feeds the smoothed frame rate into the context every frame.</summary>
public class FpsContextUpdater : Behaviour
{
    // Weight of the newest frame in the running average of the frame time.
    private const float Smoothing = 0.1f;

    public UpdateFpsData? presenter;

    // The smoothed frame time in seconds; 0 until the first frame with a time.
    public float deltaTime;

    public void Configure(UpdateFpsData updateFpsData) => presenter = updateFpsData;

    protected override void Update()
    {
        if (presenter is null) return;
        if (!Sample(Time.deltaTime, out var fps)) return;
        presenter.Execute(fps);
    }

    /// <summary>
    /// Adds a frame time to the average and gives the rate it stands for. The average starts at the first
    /// frame's time rather than at 0, which would read as a rate far above the real one for the first second
    /// of every scene; a frame without time (0, negative or not a number) is no sample and is skipped.
    /// </summary>
    public bool Sample(float frameSeconds, out int fps)
    {
        fps = 0;
        if (!(frameSeconds > 0f) || float.IsInfinity(frameSeconds)) return false;
        if (deltaTime > 0f) deltaTime += (frameSeconds - deltaTime) * Smoothing;
        else deltaTime = frameSeconds;
        fps = (int)Math.Round((double)(1f / deltaTime), MidpointRounding.ToEven);
        return true;
    }
}
