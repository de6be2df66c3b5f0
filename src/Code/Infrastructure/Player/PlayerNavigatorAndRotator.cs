using System.Numerics;
using Code.Application.PlayerPresenters;
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.Input;
using Engine.Core;
using Engine.Physics;
using WorldPositionDomain;

namespace Code.Infrastructure.Player;

/// <summary>
/// Turns and walks the character every frame: towards the nearest enemy or along the stick (as
/// <see cref="RotatePlayer"/> decides), then along the stick through the character controller, and records
/// where it went in the model through <see cref="MovePlayer"/>. Any deflection walks at full speed: the
/// stick gives only the direction.
/// </summary>
public class PlayerNavigatorAndRotator : Behaviour, PlayerNavigator
{
    /// <summary>Moves the character with collisions (scene value).</summary>
    public CharacterController characterController = null!;

    /// <summary>Turning speed in degrees per second (scene value).</summary>
    public float angularSpeed;

    public MovePlayer movePlayerPresenter = null!;

    public RotatePlayer rotatePlayerPresenter = null!;

    public TouchInput input = null!;

    public Transform myTransform = null!;

    /// <summary>World units per second of the next step; the model hands it over after every move.</summary>
    public float movementSpeed;

    /// <summary>While false the character neither turns nor moves (a death, the pause).</summary>
    public bool CanMove;

    /// <summary>Seconds left in which the character stands still whatever the stick says (after a respawn);
    /// it still turns and falls.</summary>
    public float stillSeconds;

    // This frame's turn, written in place: read at once, kept by no one.
    private readonly WorldPosition turn = new(0f, 0f, 0f);

    // The model keeps the position and facing it is handed as its own, so each frame writes a pair the model
    // does not hold (it still reads its own for the step). It holds at most two of these, so of three one is free.
    private readonly WorldPosition[] positions = [new(0f, 0f, 0f), new(0f, 0f, 0f), new(0f, 0f, 0f)];
    private readonly WorldPosition[] facings = [new(0f, 0f, 0f), new(0f, 0f, 0f), new(0f, 0f, 0f)];

    public void Configure(MovePlayer movementPresenter, RotatePlayer rotatePresenter, TouchInput touchInput)
    {
        movePlayerPresenter = movementPresenter;
        rotatePlayerPresenter = rotatePresenter;
        input = touchInput;
        myTransform = transform;
        CanMove = true;
    }

    public void NavigateWithSpeed(float speed) => movementSpeed = speed;

    /// <summary>Keeps the character from walking for at least <paramref name="seconds"/> of game time.</summary>
    public void HoldStill(float seconds) => stillSeconds = MathF.Max(stillSeconds, seconds);

    protected override void Update()
    {
        if (!CanMove)
        {
            return;
        }

        Rotate();
        Move();
    }

    private void Rotate()
    {
        rotatePlayerPresenter.Execute(turn);
        var direction = turn.ToVector3();
        if (direction == Vector3.Zero)
        {
            return;
        }

        var target = Rotations.LookRotation(direction.FlatUnitOrZero(), Vector3.UnitY);
        myTransform.rotation = Rotations.RotateTowards(myTransform.rotation, target, angularSpeed * Time.deltaTime);
    }

    private void Move()
    {
        var amount = stillSeconds > 0f ? Vector2.Zero : input.MovementAmount;
        stillSeconds = MathF.Max(0f, stillSeconds - Time.deltaTime);
        var step = new Vector3(amount.X, 0f, amount.Y).UnitOrZero() * movementSpeed * Time.deltaTime;

        // No build-up of speed: off the ground the character drops at |g| units per second.
        if (!characterController.isGrounded)
        {
            step.Y += Physics.gravity.Y * Time.deltaTime;
        }

        characterController.Move(step);
        var pair = FreePair();
        movePlayerPresenter.Execute(Written(positions[pair], myTransform.position), Written(facings[pair], myTransform.forward));
    }

    private int FreePair()
    {
        var pair = 0;
        while (pair < positions.Length - 1 && (movePlayerPresenter.Holds(positions[pair]) || movePlayerPresenter.Holds(facings[pair])))
        {
            pair++;
        }

        return pair;
    }

    private static WorldPosition Written(WorldPosition into, Vector3 value)
    {
        into.X = value.X;
        into.Y = value.Y;
        into.Z = value.Z;
        return into;
    }
}
