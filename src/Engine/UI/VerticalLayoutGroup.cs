namespace Engine.UI;

/// <summary>Stacks its children from the top down. By default they take the group's full width and keep
/// their own heights (a menu's rows, a scroll list's items).</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public VerticalLayoutGroup()
    {
        childControlWidth = true;
        childForceExpandWidth = true;
    }

    internal override int mainAxis => 1;
}
