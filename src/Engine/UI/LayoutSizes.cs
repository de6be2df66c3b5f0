using Engine.Core;

namespace Engine.UI;

/// <summary>The sizes layout asks of an object: preferred (from a layout element, a nested group or a
/// label; 0 for a plain rectangle), flexible share, and current.</summary>
internal static class LayoutSizes
{
    /// <summary>The child's rectangle when it takes part in its parent's layout, else null.</summary>
    public static RectTransform? Member(Transform child)
    {
        var go = child.gameObject;
        if (!go.activeSelf || go.IsDestroyed) return null;
        var rt = go.GetComponent<RectTransform>();
        if (rt is null) return null;
        var element = go.GetComponent<LayoutElement>();
        return element is not null && element.enabled && element.ignoreLayout ? null : rt;
    }

    public static float Preferred(RectTransform rt, int axis)
    {
        var go = rt.gameObject;
        var element = go.GetComponent<LayoutElement>();
        if (element is not null && element.enabled)
        {
            var given = axis == 0 ? element.preferredWidth : element.preferredHeight;
            if (given >= 0f) return given;
        }
        var group = go.GetComponent<LayoutGroup>();
        if (group is not null && group.enabled) return group.Preferred(axis);
        var text = go.GetComponent<Text>();
        if (text is not null && text.enabled) return axis == 0 ? text.preferredWidth : text.preferredHeight;
        return 0f;
    }

    /// <summary>Preferred height when the object is <paramref name="width"/> wide (labels wrap to it).</summary>
    public static float PreferredHeightAt(RectTransform rt, float width)
    {
        var go = rt.gameObject;
        var element = go.GetComponent<LayoutElement>();
        if (element is not null && element.enabled && element.preferredHeight >= 0f) return element.preferredHeight;
        var group = go.GetComponent<LayoutGroup>();
        if (group is null || !group.enabled)
        {
            var text = go.GetComponent<Text>();
            if (text is not null && text.enabled) return text.GetPreferredHeight(width);
        }
        return Preferred(rt, 1);
    }

    public static float Flexible(RectTransform rt, int axis)
    {
        var element = rt.gameObject.GetComponent<LayoutElement>();
        if (element is null || !element.enabled) return 0f;
        return axis == 0 ? element.flexibleWidth : element.flexibleHeight;
    }

    public static float Current(RectTransform rt, int axis)
    {
        var size = rt.rect.size;
        return axis == 0 ? size.X : size.Y;
    }
}
