/*
 * Awake finds the scene's StageId and Start passes its value to the presenter's Execute, so
 * Configure must have run before Start.
 */
using Code.Application.ContextPresenters;
using Code.Infrastructure.EnvironmentUtils;
using Engine.Core;

namespace Code.Infrastructure.ContextInfrastructure;

/// <summary>Opens the scene's stage in the context when the scene starts.</summary>
public class StartContextStage : Behaviour
{
    public StartStage? presenter;

    public StageId? stageId;

    public void Configure(StartStage startStage) => presenter = startStage;

    protected override void Awake() => stageId = FindObjectOfType<StageId>();

    protected override void Start()
    {
        // Without a presenter nothing is opened and nothing is logged; only a missing stage id
        // gets a warning.
        if (presenter is null) return;
        if (stageId is null)
        {
            Log.Warning("[Context] The scene has no stage id: its stage is not opened in the context.");
            return;
        }

        presenter.Execute(stageId.Value);
    }
}
