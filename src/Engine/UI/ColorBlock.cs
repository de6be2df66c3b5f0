using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The tints a control puts on its target graphic in each state, multiplied by <see cref="colorMultiplier"/>
/// and reached over <see cref="fadeDuration"/> real seconds. Tints multiply the graphic's own colour.
/// </summary>
public readonly record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color disabledColor, float colorMultiplier, float fadeDuration)
{
    /// <summary>A lift on hover, a dip when pressed, greyed out and half-faded when disabled.</summary>
    public static ColorBlock Default => new(
        Color.White,
        new Color(1.12f, 1.12f, 1.12f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.55f, 0.55f, 0.55f, 0.6f),
        1f,
        0.08f);

    public Color ColorFor(SelectionState state) => state switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    } * colorMultiplier;
}
