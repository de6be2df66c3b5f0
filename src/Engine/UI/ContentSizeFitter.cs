using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes its object to what its content prefers: a scroll list's content grows with its rows, a
/// label's box with its lines.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode horizontalFit { get; set; } = FitMode.Unconstrained;

    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;
}
