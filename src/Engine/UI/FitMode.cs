namespace Engine.UI;

/// <summary>Whether a <see cref="ContentSizeFitter"/> sets a size along one axis.</summary>
public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
