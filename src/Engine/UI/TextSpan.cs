using Engine.Core;

namespace Engine.UI;

/// <summary>A stretch of a text with one style: bold or not, an own colour or not, inside a link or not (−1).</summary>
internal readonly record struct TextSpan(string text, bool bold, bool hasColor, Color color, int link);
