using System.Numerics;
using Code.Application.PlayerPresenters;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using WorldPositionDomain;

namespace Code.Infrastructure.Input;

/// <summary>
/// The stick the player steers with. A finger (or the mouse's left button, finger 0) that lands on a free
/// part of the screen places the floating joystick under it and drives it until lifted. On a desktop the
/// gamepad's left stick and the WASD and arrow keys feed the same <see cref="MovementAmount"/>; a held
/// finger wins over the gamepad, and the gamepad over the keys.
/// </summary>
public class TouchInput : Behaviour, PlayerDirectionInput
{
    // An offset shorter than this (pixels) counts as no offset at all.
    private const float MinOffsetPixels = 0.00001f;

    /// <summary>The on-screen joystick (scene value).</summary>
    public DynamicJoystick Joystick = null!;

    /// <summary>Scales the knob's travel; 1 is half the joystick's width (scene value).</summary>
    public float movementSensitivity = 1f;

    /// <summary>UI layers that do not keep a touch from placing the joystick (scene value).</summary>
    public LayerMask ignoreRaycastLayer;

    /// <summary>The finger that drives the joystick now, or null.</summary>
    public Finger? MovementFinger;

    private readonly Action<Finger> fingerDown;
    private readonly Action<Finger> fingerMove;
    private readonly Action<Finger> fingerUp;
    private Vector2 fingerAmount;

    public TouchInput()
    {
        fingerDown = HandleFingerDown;
        fingerMove = HandleFingerMove;
        fingerUp = HandleLoseFinger;
    }

    /// <summary>
    /// Stick deflection, each component from −1 to 1 and the length at most 1: the joystick while a finger
    /// holds it, else the gamepad's left stick when it is off rest, else the keys.
    /// </summary>
    public Vector2 MovementAmount => MovementFinger is not null ? fingerAmount : DesktopInput.Amount();

    public Vector2 InputDirection => MovementAmount;

    /// <summary>A new (amount x, 0, amount y).</summary>
    public WorldPosition GetDirection()
    {
        var amount = MovementAmount;
        return new WorldPosition(amount.X, 0f, amount.Y);
    }

    public void GetDirection(WorldPosition direction)
    {
        var amount = MovementAmount;
        direction.X = amount.X;
        direction.Y = 0f;
        direction.Z = amount.Y;
    }

    public void Configure(DynamicJoystick dynamicJoystick) => Joystick = dynamicJoystick;

    protected override void OnEnable()
    {
        TouchSupport.Enable();
        Touch.FingerDown += fingerDown;
        Touch.FingerUp += fingerUp;
        Touch.FingerMove += fingerMove;
    }

    protected override void OnDisable()
    {
        Touch.FingerDown -= fingerDown;
        Touch.FingerUp -= fingerUp;
        Touch.FingerMove -= fingerMove;
        TouchSupport.Disable();
    }

    private void HandleFingerDown(Finger finger)
    {
        if (MovementFinger is not null || UiRaycaster.IsOverUi(finger.screenPosition, ignoreRaycastLayer))
        {
            return;
        }

        MovementFinger = finger;
        fingerAmount = Vector2.Zero;
        Joystick.gameObject.SetActive(true);
        Joystick.PlaceCentre(ClampStartPosition(finger.screenPosition));
    }

    // Keeps the whole joystick on screen at the left, bottom and top edges; the right edge is not guarded.
    private Vector2 ClampStartPosition(Vector2 startPosition)
    {
        var half = Joystick.Size * 0.5f;
        if (startPosition.X < half.X)
        {
            startPosition.X = half.X;
        }

        if (startPosition.Y < half.Y)
        {
            startPosition.Y = half.Y;
        }
        else if (startPosition.Y > Screen.height - half.Y)
        {
            startPosition.Y = Screen.height - half.Y;
        }

        return startPosition;
    }

    private void HandleFingerMove(Finger finger)
    {
        if (!ReferenceEquals(finger, MovementFinger))
        {
            return;
        }

        var radius = movementSensitivity * Joystick.Size.X * 0.5f;
        var offset = finger.screenPosition - Joystick.CentrePosition;
        var length = offset.Length();
        if (length > radius)
        {
            offset = length < MinOffsetPixels ? Vector2.Zero : offset / length * radius;
        }

        Joystick.PlaceKnob(offset);
        fingerAmount = offset / radius;
    }

    private void HandleLoseFinger(Finger finger)
    {
        if (!ReferenceEquals(finger, MovementFinger))
        {
            return;
        }

        MovementFinger = null;
        Joystick.PlaceKnob(Vector2.Zero);
        Joystick.gameObject.SetActive(false);
        fingerAmount = Vector2.Zero;
    }
}
