using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A piece of one line drawn in one style. <see cref="x"/> is from the rectangle's left edge and
/// <see cref="y"/> the top of the glyphs from its top edge, downwards, both in canvas units.
/// <see cref="lineTop"/> is the top of its line box (link hit areas take the whole line's height).
/// </summary>
public readonly record struct TextRun(string text, float x, float y, float lineTop, float width, bool bold, bool hasColor, Color color, int link);
