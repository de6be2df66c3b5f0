namespace Engine.UI;

/// <summary>What a layout depends on besides the string and the box.</summary>
internal readonly record struct TextStyle(float fontSize, bool bold, TextAnchor alignment, float lineSpacing, bool wrap, bool rich);
