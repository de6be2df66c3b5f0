namespace Code.Infrastructure.FTUE;

/// <summary>A hint of the tutorial: its <see cref="text"/>, shown until tutorial step <see cref="step"/> is reached.</summary>
public readonly record struct FtueHint(int step, string text);
