using Code.Infrastructure.ZoneSpawn;
using Engine.Core;

namespace Game.Reporting;

/// <summary>
/// In a stage scene: keeps the stage's entry in <see cref="StageTally"/> current every frame — the time spent,
/// the kills and deaths since the scene started (added to those of earlier visits) and the doors of the
/// scene that stand open (restored ones too, as the run report's door count has them).
/// </summary>
public sealed class StageVisitTally : Behaviour
{
    private StageVisit visit = null!;
    private DoorToRoom[] doors = Array.Empty<DoorToRoom>();
    private int killsBefore;
    private int deathsBefore;
    private int killsAtStart;
    private int deathsAtStart;

    protected override void Start()
    {
        visit = StageTally.Enter(gameObject.scene.name);
        doors = FindObjectsOfType<DoorToRoom>(true);
        killsBefore = visit.kills;
        deathsBefore = visit.deaths;
        killsAtStart = RunTally.Kills;
        deathsAtStart = CountingAnalyticsProvider.CountOf(TallyReport.PlayerDiedEvent);
    }

    protected override void LateUpdate()
    {
        visit.seconds += Time.deltaTime;
        visit.kills = killsBefore + RunTally.Kills - killsAtStart;
        visit.deaths = deathsBefore + CountingAnalyticsProvider.CountOf(TallyReport.PlayerDiedEvent) - deathsAtStart;
        var open = 0;
        for (var i = 0; i < doors.Length; i++)
        {
            if (doors[i].IsOpen) open++;
        }

        visit.doorsOpened = open;
    }
}
