using System.Numerics;

namespace Engine.UI;

/// <summary>Helpers over <see cref="TextAnchor"/>.</summary>
public static class Anchors
{
    /// <summary>The anchor as a fraction of the rectangle: (0, 1) upper-left … (1, 0) lower-right.</summary>
    public static Vector2 Fraction(TextAnchor anchor)
    {
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        return new Vector2(column * 0.5f, 1f - row * 0.5f);
    }
}
