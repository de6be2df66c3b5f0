using Code.Domain.SaveLoad;

namespace Code.Application.ContextPresenters;

/// <summary>Adds a frame's time to every clock of the context.</summary>
public class UpdateContextTime
{
    private readonly GameContext context;

    public UpdateContextTime(GameContext context) => this.context = context;

    public void Execute(float timeInSeconds)
    {
    }
}
