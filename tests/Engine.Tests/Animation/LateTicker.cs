using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Counts its late ticks, which come after the animators in the frame.</summary>
public class LateTicker : Behaviour
{
    public int LateUpdates { get; private set; }

    protected override void LateUpdate() => LateUpdates++;
}
