namespace Engine.Core;

/// <summary>
/// What one frame of <see cref="EngineLoop.Run"/> cost the main thread: the CPU milliseconds of
/// <see cref="EngineLoop.Step"/>, and the bytes allocated while polling, stepping and presenting (the
/// observer's own work between drawing and presenting left out).
/// </summary>
public readonly record struct FrameCost(float stepMilliseconds, long allocatedBytes);
