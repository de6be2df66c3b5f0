using Code.Application.ContextPresenters;
using Engine.Core;

namespace Code.Infrastructure.ContextInfrastructure;

/// <summary>Opens the scene's stage in the context when the scene starts.</summary>
public class StartContextStage : Behaviour
{
    public StartStage? presenter;

    public void Configure(StartStage startStage) => presenter = startStage;
}
