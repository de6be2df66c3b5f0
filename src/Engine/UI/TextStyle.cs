namespace Engine.UI;

/// <summary>What a layout depends on besides the string and the box.</summary>
/// <param name="pixelsPerUnit">Screen pixels per canvas unit the text is drawn at (widths are measured at the drawn size).</param>
internal readonly record struct TextStyle(float fontSize, bool bold, TextAnchor alignment, float lineSpacing, bool wrap, bool rich, float pixelsPerUnit);
