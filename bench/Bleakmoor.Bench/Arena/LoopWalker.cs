using System.Numerics;
using Code.Infrastructure.Player;
using Engine.Core;
using Engine.Physics;
using Game.Autoplay;

namespace Bleakmoor.Bench.Arena;

/// <summary>
/// Walks the character round a loop so the crowd keeps chasing: with the stick a player moves (the player's
/// own navigation walking it, the crowd may pin it), or, when <see cref="carry"/> is on, carried round the
/// loop through the crowd with its controller, navigation and radar off, to measure the arena without the
/// player's own frame.
/// </summary>
internal sealed class LoopWalker : Behaviour
{
    /// <summary>Metres of the loop's radius.</summary>
    public const float Radius = 2.2f;

    /// <summary>Metres per second when carried (the human's pace).</summary>
    public const float CarrySpeed = 4f;

    public Vector3 centre;
    public float radius = Radius;

    private readonly BotStick stick = new();
    private CharacterController controller = null!;
    private bool carried;

    public bool carry
    {
        get => carried;
        set
        {
            carried = value;
            GetComponent<PlayerNavigatorAndRotator>()!.enabled = !value;
            GetComponent<PlayerRadar>()!.enabled = !value;
            controller.enabled = !value;
            if (value) stick.Release();
        }
    }

    protected override void Awake() => controller = GetComponent<CharacterController>()!;

    protected override void Update()
    {
        var offset = transform.position - centre;
        offset.Y = 0f;
        var distance = offset.Length();
        var outward = distance > 1e-3f ? offset / distance : Vector3.UnitX;
        var way = new Vector3(-outward.Z, 0f, outward.X) + outward * (radius - distance) * 0.8f;
        if (!carried)
        {
            stick.Push(new Vector2(way.X, way.Z));
            return;
        }
        transform.position += Vector3.Normalize(way) * CarrySpeed * Time.deltaTime;
    }
}
