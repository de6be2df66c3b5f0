namespace Engine.UI;

/// <summary>Where one canvas's layout records its graphics: all it draws, and those of them that take hits.</summary>
internal readonly record struct UiLayoutLists(List<Graphic> draw, List<Graphic> targets);
