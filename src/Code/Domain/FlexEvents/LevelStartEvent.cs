/*
 * Carries only the stage name, under the same level_name key as LevelEndEvent, so starts and ends
 * can be matched.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"level_start": a stage was started.</summary>
public class LevelStartEvent : FlexEvent
{
    private const string LevelNameKey = "level_name";

    public LevelStartEvent(string eventName)
        : base(eventName)
    {
    }

    public void SetLevelName(string levelName) => RegisterParameter(LevelNameKey, levelName);
}
