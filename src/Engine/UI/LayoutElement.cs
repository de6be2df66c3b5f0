namespace Engine.UI;

/// <summary>
/// What an object asks of the layout group it sits in: a preferred size (−1: none given), a share of
/// spare room (<see cref="flexibleWidth"/>, <see cref="flexibleHeight"/>), or to be left out entirely.
/// </summary>
public sealed class LayoutElement : Engine.Core.Component
{
    public bool ignoreLayout { get; set; }

    public float preferredWidth { get; set; } = -1f;

    public float preferredHeight { get; set; } = -1f;

    public float flexibleWidth { get; set; } = -1f;

    public float flexibleHeight { get; set; } = -1f;
}
