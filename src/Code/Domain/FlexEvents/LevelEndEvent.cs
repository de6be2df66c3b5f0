/*
 * Reports a finished stage by name, duration and mission results, the last as one text that the
 * caller composes.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"level_end": a stage was left through its exit.</summary>
public class LevelEndEvent : FlexEvent
{
    private const string LevelNameKey = "level_name";
    private const string SecondsKey = "seconds";
    private const string MissionResultsKey = "mission_results";

    public LevelEndEvent(string eventName)
        : base(eventName)
    {
    }

    public void SetLevelName(string levelName) => RegisterParameter(LevelNameKey, levelName);

    /// <summary>
    /// Whole seconds: a fractional time is converted by the caller, and 61.9 cast to int gives 61.
    /// </summary>
    public void SetLevelDurationInSeconds(int seconds) => RegisterParameter(SecondsKey, seconds);

    public void SetMissionResults(string missionResults) => RegisterParameter(MissionResultsKey, missionResults);
}
