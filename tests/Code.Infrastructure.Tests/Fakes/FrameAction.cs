using Engine.Core;

namespace Code.Infrastructure.Tests.Fakes;

/// <summary>A behaviour that runs a test's action in every Update, given the frame number.</summary>
public class FrameAction : Behaviour
{
    private readonly Action<int> onUpdate;

    public FrameAction(Action<int> onUpdate)
    {
        this.onUpdate = onUpdate;
    }

    protected override void Update() => onUpdate(Time.frameCount);
}
