using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places its direct children (active ones with a rectangle, not <see cref="LayoutElement.ignoreLayout"/>)
/// one after another inside its rectangle less <see cref="padding"/>, <see cref="spacing"/> apart, in
/// sibling order. A child's size along an axis the group controls is its preferred size (see
/// <see cref="LayoutElement"/>), stretched to the free room when the group forces expansion; along other
/// axes the child keeps its own size and is placed by <see cref="childAlignment"/>. The group drives its
/// children's anchors and positions: set them through the group, not on the children.
/// </summary>
public abstract class LayoutGroup : Component
{
    public RectOffset padding { get; set; }

    public float spacing { get; set; }

    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public bool childControlWidth { get; set; }

    public bool childControlHeight { get; set; }

    public bool childForceExpandWidth { get; set; }

    public bool childForceExpandHeight { get; set; }

    /// <summary>0: children side by side along X; 1: stacked along Y (top down).</summary>
    internal abstract int mainAxis { get; }

    /// <summary>Places the children inside a rectangle of <paramref name="size"/> canvas units.</summary>
    internal void Arrange(Vector2 size)
    {
        var main = mainAxis;
        var cross = 1 - main;
        var inner = new Vector2(size.X - padding.horizontal, size.Y - padding.vertical);
        var count = 0;
        var total = 0f;
        var weights = 0f;
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var rt = LayoutSizes.Member(children[i]);
            if (rt is null) continue;
            var crossSize = CrossSize(rt, cross, At(inner, cross));
            total += MainSize(rt, main, crossSize);
            weights += Weight(rt, main);
            count++;
        }
        if (count == 0) return;
        total += spacing * (count - 1);
        var extra = At(inner, main) - total;
        var fraction = Anchors.Fraction(childAlignment);
        var alignMain = main == 0 ? fraction.X : 1f - fraction.Y;
        var cursor = extra > 0f && weights > 0f ? 0f : MathF.Max(0f, extra) * alignMain;
        for (var i = 0; i < children.Count; i++)
        {
            var rt = LayoutSizes.Member(children[i]);
            if (rt is null) continue;
            var crossSize = CrossSize(rt, cross, At(inner, cross));
            var mainSize = MainSize(rt, main, crossSize);
            if (extra > 0f && weights > 0f) mainSize += extra * Weight(rt, main) / weights;
            Place(rt, main, cursor, mainSize, crossSize, inner, fraction);
            cursor += mainSize + spacing;
        }
    }

    /// <summary>Padding plus the children's preferred sizes (summed along the main axis, the largest across).</summary>
    internal float Preferred(int axis)
    {
        var main = mainAxis;
        var sum = 0f;
        var largest = 0f;
        var count = 0;
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var rt = LayoutSizes.Member(children[i]);
            if (rt is null) continue;
            var controlled = axis == 0 ? childControlWidth : childControlHeight;
            var s = controlled ? LayoutSizes.Preferred(rt, axis) : LayoutSizes.Current(rt, axis);
            sum += s;
            largest = MathF.Max(largest, s);
            count++;
        }
        var pad = axis == 0 ? padding.horizontal : padding.vertical;
        return axis == main ? pad + sum + spacing * Math.Max(0, count - 1) : pad + largest;
    }

    private float CrossSize(RectTransform rt, int cross, float room)
    {
        var control = cross == 0 ? childControlWidth : childControlHeight;
        var expand = cross == 0 ? childForceExpandWidth : childForceExpandHeight;
        if (!control) return LayoutSizes.Current(rt, cross);
        return expand ? room : LayoutSizes.Preferred(rt, cross);
    }

    private float MainSize(RectTransform rt, int main, float crossSize)
    {
        var control = main == 0 ? childControlWidth : childControlHeight;
        if (!control) return LayoutSizes.Current(rt, main);
        // A label's height depends on the width it gets.
        return main == 1 ? LayoutSizes.PreferredHeightAt(rt, crossSize) : LayoutSizes.Preferred(rt, main);
    }

    private float Weight(RectTransform rt, int main)
    {
        var control = main == 0 ? childControlWidth : childControlHeight;
        if (!control) return 0f;
        var flexible = LayoutSizes.Flexible(rt, main);
        var expand = main == 0 ? childForceExpandWidth : childForceExpandHeight;
        return flexible > 0f ? flexible : expand ? 1f : 0f;
    }

    private void Place(RectTransform rt, int main, float along, float mainSize, float crossSize, Vector2 inner, Vector2 fraction)
    {
        var w = main == 0 ? mainSize : crossSize;
        var h = main == 0 ? crossSize : mainSize;
        var left = padding.left + (main == 0 ? along : (inner.X - w) * fraction.X);
        var top = padding.top + (main == 1 ? along : (inner.Y - h) * (1f - fraction.Y));
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(left + rt.pivot.X * w, -(top + (1f - rt.pivot.Y) * h));
    }

    private static float At(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
