using Code.Application.ContextPresenters;
using Engine.Core;

namespace Code.Infrastructure.ContextInfrastructure;

/// <summary>Feeds every frame's time into the context's clocks.</summary>
public class ContextTimeUpdater : Behaviour
{
    public UpdateContextTime? presenter;

    public void Configure(UpdateContextTime presenter) => this.presenter = presenter;

    // The scaled frame time: the pause menu stops the models, not the clock, so paused time counts as play.
    protected override void Update() => presenter?.Execute(Time.deltaTime);
}
