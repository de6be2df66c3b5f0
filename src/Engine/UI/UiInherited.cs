namespace Engine.UI;

/// <summary>What a UI branch hands down while it is laid out: groups' alpha and gates, the clip of masks.</summary>
internal readonly record struct UiInherited(float alpha, bool interactable, bool blocks, bool clipped, Rect clip)
{
    public static UiInherited Root => new(1f, true, true, false, default);
}
