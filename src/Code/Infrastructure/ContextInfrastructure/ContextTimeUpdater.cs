using Code.Application.ContextPresenters;
using Engine.Core;

namespace Code.Infrastructure.ContextInfrastructure;

/// <summary>Feeds every frame's time into the context's clocks.</summary>
public class ContextTimeUpdater : Behaviour
{
    public UpdateContextTime? presenter;

    public void Configure(UpdateContextTime presenter) => this.presenter = presenter;
}
