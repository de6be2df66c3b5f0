using System.Numerics;
using Code.Application.ContextPresenters;
using Code.Infrastructure.EnvironmentUtils;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.ContextInfrastructure;

/// <summary>Finds the room under the character and tells the context when it changes.</summary>
public class StageRoomContextUpdater : Behaviour
{
    /// <summary>The room is probed on every frame whose number is a multiple of this.</summary>
    public const int FramesBetweenProbes = 10;

    /// <summary>Metres below the character the probe reaches.</summary>
    public const float ProbeDistance = 100f;

    /// <summary>
    /// Metres above the character's position the probe starts. The position is at the feet, on the ground's
    /// top face, and a ray that starts on a collider's surface does not hit it; from a little higher, inside
    /// the character's own body (which a ray starting in it ignores), it meets the ground below.
    /// </summary>
    public const float ProbeLift = 0.5f;

    public UpdateRoomData? presenter;

    public Transform? playerTransform;

    public StageId? stageId;

    public void Configure(UpdateRoomData updateRoomData, Transform playerTransform)
    {
        presenter = updateRoomData;
        this.playerTransform = playerTransform;
    }

    protected override void Awake() => stageId = FindObjectOfType<StageId>();

    protected override void Update()
    {
        if (Time.frameCount % FramesBetweenProbes != 0) return;
        if (presenter is null || playerTransform is null || stageId is null) return;
        var roomId = RoomUnder(playerTransform.position);
        if (roomId is not null) presenter.Execute(stageId.Value, roomId);
    }

    /// <summary>The id of the room whose ground lies straight under a character standing at
    /// <paramref name="feet"/>, or null when the first collider down there is not a room's ground (or there is none).</summary>
    public static string? RoomUnder(Vector3 feet)
    {
        var origin = feet + Vector3.UnitY * ProbeLift;
        if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, ProbeDistance, Physics.AllLayers)) return null;
        var room = hit.collider!.GetComponent<RoomId>();
        return room?.Value;
    }
}
