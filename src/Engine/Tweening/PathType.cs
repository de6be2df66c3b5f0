namespace Engine.Tweening;

/// <summary>The curve a path tween draws through its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight lines from point to point.</summary>
    Linear,

    /// <summary>A smooth Catmull-Rom spline that passes through every waypoint.</summary>
    CatmullRom,
}
