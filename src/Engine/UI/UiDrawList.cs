namespace Engine.UI;

/// <summary>
/// What the window backend draws of the UI, as the last layout pass left it: <see cref="world"/> (world
/// canvases, drawn after the 3D scene) and <see cref="screen"/> (screen canvases, on top), each in draw
/// order. Each graphic carries its draw state (<see cref="Graphic.drawRect"/>, <see cref="Graphic.drawColor"/>,
/// clip, scale, mirroring; a <see cref="Text"/> its <see cref="Text.drawLayout"/>).
/// </summary>
public static class UiDrawList
{
    public static IReadOnlyList<Graphic> world => UiSystem.Pass.world;

    public static IReadOnlyList<Graphic> screen => UiSystem.Pass.screen;

    /// <summary>The screen size the last pass laid out for (a backend that finds another size lays out again).</summary>
    public static int layoutWidth => UiSystem.Pass.width;

    public static int layoutHeight => UiSystem.Pass.height;
}
