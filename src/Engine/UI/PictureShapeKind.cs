namespace Engine.UI;

/// <summary>The shapes a <see cref="Picture"/> is made of; every backend knows how to draw them.</summary>
public enum PictureShapeKind
{
    /// <summary>A filled disc.</summary>
    Circle = 0,

    /// <summary>A band between two circles round one centre.</summary>
    Ring = 1,

    /// <summary>A filled triangle.</summary>
    Triangle = 2,

    /// <summary>A thick stroke with round ends, so strokes that meet join cleanly.</summary>
    Line = 3,

    /// <summary>A stroke with square ends, never thinner than a pixel and a half (an outline).</summary>
    Edge = 4,
}
