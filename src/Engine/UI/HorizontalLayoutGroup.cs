namespace Engine.UI;

/// <summary>Lines its children up from the left. By default they take the group's full height and keep
/// their own widths (the resource bar's pills, a row of stars).</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public HorizontalLayoutGroup()
    {
        childControlHeight = true;
        childForceExpandHeight = true;
    }

    internal override int mainAxis => 0;
}
