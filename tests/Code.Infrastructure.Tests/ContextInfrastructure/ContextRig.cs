using System.Numerics;
using Code.Application.ContextPresenters;
using Code.Domain.SaveLoad;
using Code.Infrastructure.ContextInfrastructure;
using Code.Infrastructure.EnvironmentUtils;
using Code.Infrastructure.Tests.Player.Fakes;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.Tests.ContextInfrastructure;

/// <summary>
/// A small stage for the context updaters: a stage id, two rooms' floors side by side (their top faces at
/// height 0), a slab without a room id beyond them, and a character standing on the first floor with a body
/// the probe starts in. The four updaters are configured on one context and a recording provider.
/// </summary>
internal sealed class ContextRig
{
    public const float Frame = 1f / 60f;

    public static readonly Vector3 OnGate = new(0f, 0f, 0f);
    public static readonly Vector3 OnHall = new(10f, 0f, 0f);
    public static readonly Vector3 OnBareSlab = new(20f, 0f, 0f);
    public static readonly Vector3 OverNothing = new(40f, 0f, 0f);

    public ContextRig(string stageId = "Stage01", GameContext? context = null)
    {
        this.context = context ?? new GameContext();
        new GameObject("Stage").AddComponent<StageId>().stageId = stageId;
        Floor("Gate", OnGate);
        Floor("Hall", OnHall);
        Floor(null, OnBareSlab);
        character = new GameObject("Character").transform;
        var body = character.gameObject.AddComponent<CapsuleCollider>();
        body.center = new Vector3(0f, 1f, 0f);
        body.height = 2f;
        body.radius = 0.4f;
        var updaters = new GameObject("Context Updaters");
        stage = updaters.AddComponent<StartContextStage>();
        rooms = updaters.AddComponent<StageRoomContextUpdater>();
        fps = updaters.AddComponent<FpsContextUpdater>();
        time = updaters.AddComponent<ContextTimeUpdater>();
        stage.Configure(new StartStage(this.context, analytics));
        rooms.Configure(new UpdateRoomData(this.context, analytics), character);
        fps.Configure(new UpdateFpsData(this.context, analytics));
        time.Configure(new UpdateContextTime(this.context));
    }

    public GameContext context { get; }

    public RecordingAnalytics analytics { get; } = new();

    public Transform character { get; }

    public StartContextStage stage { get; }

    public StageRoomContextUpdater rooms { get; }

    public FpsContextUpdater fps { get; }

    public ContextTimeUpdater time { get; }

    public List<string> EventNames() => analytics.Events.Select(e => e.EventName).ToList();

    public static void Frames(int count, float seconds = Frame)
    {
        for (var i = 0; i < count; i++) EngineLoop.Step(seconds);
    }

    // Steps until the next frame the probe looks at has run.
    public static void UntilProbed()
    {
        do EngineLoop.Step(Frame);
        while (Time.frameCount % StageRoomContextUpdater.FramesBetweenProbes != 0);
    }

    private static void Floor(string? roomId, Vector3 top)
    {
        var go = new GameObject("Floor " + roomId);
        go.transform.position = top;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(8f, 1f, 8f);
        box.center = new Vector3(0f, -0.5f, 0f);
        if (roomId is not null) go.AddComponent<RoomId>().roomId = roomId;
    }
}
