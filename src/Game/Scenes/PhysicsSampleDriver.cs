using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// Drives the physics sample from the walker's object: walks the controller along its heading (falling at
/// the constant speed |g| when off the ground, as the game's navigation does), turns it when a corner
/// stops it, bounces the balls off what the physics step stopped them at, lights the door area while the
/// walker stands in it, and keeps the counts that the status line and the tests read.
/// </summary>
public sealed class PhysicsSampleDriver : Behaviour
{
    // Metres per second.
    private const float WalkSpeed = 3f;

    // Degrees the walker turns when a corner stops it.
    private const float TurnDegrees = 135f;

    // Frames between two updates of the status line (a new string each time).
    private const int StatusInterval = 30;

    private readonly List<Vector3> intended = new();

    public CharacterController controller = null!;
    public Material? areaMaterial;
    public Text? status;
    public readonly List<Rigidbody> balls = new();

    /// <summary>Degrees from +Z towards +X: 45 walks the walker into the north wall at 45 degrees.</summary>
    public float headingDegrees = 45f;

    public int areaEntries { get; private set; }

    public int areaExits { get; private set; }

    public bool inArea { get; private set; }

    /// <summary>Metres walked while a wall was touching the walker's side.</summary>
    public float slidAlongWalls { get; private set; }

    public int framesGrounded { get; private set; }

    public int framesWalked { get; private set; }

    public int ballBounces { get; private set; }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        Walk(dt);
        BounceBalls();
        if (Time.frameCount % StatusInterval == 0 && status is not null) status.text = StatusLine();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer != GameLayers.Trigger) return;
        areaEntries++;
        inArea = true;
        if (areaMaterial is not null) areaMaterial.color = PhysicsSample.AreaLit;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.layer != GameLayers.Trigger) return;
        areaExits++;
        inArea = false;
        if (areaMaterial is not null) areaMaterial.color = PhysicsSample.AreaIdle;
    }

    private void Walk(float dt)
    {
        var yaw = headingDegrees * Mathf.Deg2Rad;
        var planned = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * (WalkSpeed * dt);
        var step = planned;
        if (!controller.isGrounded) step.Y += Physics.gravity.Y * dt;
        var before = transform.position;
        var flags = controller.Move(step);
        var moved = Mathf.Flat(transform.position - before).Length();
        framesWalked++;
        if (controller.isGrounded) framesGrounded++;
        if ((flags & CollisionFlags.Sides) != 0) slidAlongWalls += moved;
        // Barely moving: a corner (or a wall met head on) holds the walker.
        if (moved < planned.Length() * 0.2f) headingDegrees = (headingDegrees + TurnDegrees) % 360f;
        if (planned != Vector3.Zero) transform.rotation = Rotations.LookRotation(planned);
    }

    // A contact took away the level speed into a surface; send it back out instead. Height is left to
    // gravity and the floor, so a ball that rolls over the step's edge comes back down.
    private void BounceBalls()
    {
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            if (i == intended.Count) intended.Add(Mathf.Flat(ball.velocity));
            var wanted = intended[i];
            var lost = wanted - Mathf.Flat(ball.velocity);
            if (lost.LengthSquared() > 1e-6f)
            {
                var n = Vector3.Normalize(lost);
                wanted -= 2f * Vector3.Dot(wanted, n) * n;
                intended[i] = wanted;
                ballBounces++;
            }
            ball.velocity = new Vector3(wanted.X, ball.velocity.Y, wanted.Z);
        }
    }

    private string StatusLine() => string.Create(CultureInfo.InvariantCulture,
        $"walker {(controller.isGrounded ? "grounded" : "falling")}, slid {slidAlongWalls:0.0} m along walls, door area entered {areaEntries}x; balls bounced {ballBounces}x");
}
