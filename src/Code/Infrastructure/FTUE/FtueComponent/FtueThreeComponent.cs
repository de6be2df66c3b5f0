using Engine.Core;

namespace Code.Infrastructure.FTUE.FtueComponent;

/// <summary>Reports that the first stage has started: the step runs on the first frame tick, and the object
/// goes on the second.</summary>
public class FtueThreeComponent : Behaviour
{
    public FtueThree? ftue;

    public bool isFtueCompleted;

    protected override void Awake() => ftue ??= Ftue.FromServices<FtueThree>();

    protected override void Update()
    {
        if (isFtueCompleted)
        {
            Destroy(gameObject);
            return;
        }
        ftue?.Execute();
        isFtueCompleted = true;
    }
}
