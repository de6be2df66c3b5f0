namespace Engine.Core;

/// <summary>
/// A frame that reached the screen: when (a <see cref="System.Diagnostics.Stopwatch"/> timestamp, taken as the
/// buffer swap returned) and how many of those ticks the caller's <see cref="EngineLoop.Step"/> spent waiting
/// for it (the pacing wait and the swap, when the backend presents from inside its drawing).
/// </summary>
public readonly record struct FramePresent(long timestamp, long waitTicks);
