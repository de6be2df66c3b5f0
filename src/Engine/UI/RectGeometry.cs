using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Where a rectangle lands on the screen: <see cref="corner"/> is the screen pixel of its local lower-left
/// corner, <see cref="scale"/> the pixels per canvas unit on each axis (negative when mirrored), and
/// <see cref="size"/> its width and height in canvas units. Invalid when nothing can show it (a world
/// canvas behind the camera, or no camera).
/// </summary>
internal readonly record struct RectGeometry(Vector2 corner, Vector2 scale, Vector2 size, bool valid)
{
    public static RectGeometry Invalid => new(Vector2.Zero, Vector2.One, Vector2.Zero, false);

    public Rect screenRect
    {
        get
        {
            var far = corner + scale * size;
            return Rect.MinMax(corner.X, corner.Y, far.X, far.Y);
        }
    }

    /// <summary>The geometry of <paramref name="child"/> inside this one.</summary>
    public RectGeometry Child(RectTransform child)
    {
        var anchorMin = child.anchorMin;
        var anchorMax = child.anchorMax;
        var lo = size * anchorMin;
        var hi = size * anchorMax;
        var childSize = hi - lo + child.sizeDelta;
        var pivotLocal = lo + (hi - lo) * child.pivot + child.anchoredPosition;
        var pivotScreen = corner + scale * pivotLocal;
        var childScale = scale * child.LocalScale2D();
        return new RectGeometry(pivotScreen - childScale * (child.pivot * childSize), childScale, childSize, valid);
    }

    /// <summary>A screen point in local units measured from the lower-left corner.</summary>
    public Vector2 ToLocal(Vector2 screenPoint)
    {
        var sx = MathF.Abs(scale.X) < 1e-9f ? 1e-9f : scale.X;
        var sy = MathF.Abs(scale.Y) < 1e-9f ? 1e-9f : scale.Y;
        return new Vector2((screenPoint.X - corner.X) / sx, (screenPoint.Y - corner.Y) / sy);
    }
}
