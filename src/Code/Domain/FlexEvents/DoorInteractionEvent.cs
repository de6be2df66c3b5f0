/*
 * Holds the keys of a door interaction; the order in which the setters are first called fixes the
 * order of the parameters.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"door_interaction": a door's silos were shown or hidden.</summary>
public class DoorInteractionEvent : FlexEvent
{
    private const string DoorIdKey = "door_id";
    private const string CompletionPercentageKey = "completion_percentage";
    private const string StageIdKey = "stage_id";

    public DoorInteractionEvent(string eventName)
        : base(eventName)
    {
    }

    public void SetDoorId(string doorId) => RegisterParameter(DoorIdKey, doorId);

    /// <summary>
    /// Taken as text and stored with the Text kind, so the caller chooses the number format.
    /// </summary>
    public void SetCompletionPercentage(string completionPercentage) => RegisterParameter(CompletionPercentageKey, completionPercentage);

    public void SetStageId(string stageId) => RegisterParameter(StageIdKey, stageId);
}
