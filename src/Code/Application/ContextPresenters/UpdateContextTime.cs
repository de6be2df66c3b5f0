using Code.Domain.SaveLoad;

namespace Code.Application.ContextPresenters;

/// <summary>Adds a frame's time to every clock of the context.</summary>
public class UpdateContextTime
{
    private readonly GameContext context;

    public UpdateContextTime(GameContext context) => this.context = context;

    /// <summary>Runs every frame: the room, the door, the frame-rate window, the weapon, the play time and the
    /// time alive each get <paramref name="timeInSeconds"/>.</summary>
    public void Execute(float timeInSeconds)
    {
        context.RoomContext.UpdateSecondsSpent(timeInSeconds);
        context.DoorContext.UpdateSecondsSpent(timeInSeconds);
        context.FpsContext.UpdateSeconds(timeInSeconds);
        context.UpdateWeaponUsage(timeInSeconds);
        context.CommonContextData.UpdateTotalTimePlayed(timeInSeconds);
        context.UpdateTimeAlive(timeInSeconds);
    }
}
