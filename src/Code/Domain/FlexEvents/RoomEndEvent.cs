/*
 * Sums up a room visit: duration, room, resources earned and mission results. The last two are
 * single texts, so several amounts or missions must be joined into one string first.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"room_end": the player left a room.</summary>
public class RoomEndEvent : FlexEvent
{
    private const string SecondsKey = "seconds";
    private const string RoomIdKey = "room_id";
    private const string ResourcesEarnedKey = "resources_earned";
    private const string MissionResultsKey = "mission_results";

    public RoomEndEvent(string eventName)
        : base(eventName)
    {
    }

    /// <summary>
    /// Goes out under the key seconds, the one LevelEndEvent uses for its duration.
    /// </summary>
    public void SetSecondsSpent(int secondsSpent) => RegisterParameter(SecondsKey, secondsSpent);

    public void SetRoomId(string roomId) => RegisterParameter(RoomIdKey, roomId);

    public void SetResourcesEarned(string resourcesEarned) => RegisterParameter(ResourcesEarnedKey, resourcesEarned);

    public void SetMissionResults(string missionResults) => RegisterParameter(MissionResultsKey, missionResults);
}
