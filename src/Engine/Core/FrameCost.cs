namespace Engine.Core;

/// <summary>
/// What one frame of <see cref="EngineLoop.Run"/> cost the main thread: the CPU milliseconds of
/// <see cref="EngineLoop.Step"/> (any wait for the screen left out), the bytes allocated while polling,
/// stepping and presenting (the observer's own work between drawing and presenting left out), and the wall
/// milliseconds between the last two frames that reached the screen, when one did during this frame and one
/// before it (null headless, and for the first frame presented).
/// </summary>
public readonly record struct FrameCost(float stepMilliseconds, long allocatedBytes, float? presentIntervalMilliseconds = null);
