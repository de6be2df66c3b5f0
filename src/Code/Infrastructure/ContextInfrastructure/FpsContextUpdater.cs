using Code.Application.ContextPresenters;
using Engine.Core;

namespace Code.Infrastructure.ContextInfrastructure;

/// <summary>Feeds the smoothed frame rate into the context every frame.</summary>
public class FpsContextUpdater : Behaviour
{
    public UpdateFpsData? presenter;

    public void Configure(UpdateFpsData updateFpsData) => presenter = updateFpsData;
}
