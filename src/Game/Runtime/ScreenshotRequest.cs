namespace Game.Runtime;

/// <summary>Save a PNG at <paramref name="Path"/> once frame <paramref name="Frame"/> (from 1) is drawn.</summary>
public sealed record ScreenshotRequest(string Path, int Frame);
