using System.Numerics;
using Engine.Input;

namespace Game.Autoplay;

/// <summary>
/// The bot's hand on the controls, through the input layer: it plugs in a gamepad and moves its left
/// stick, which the player's touch input reads as its <c>MovementAmount</c> exactly as a player's stick
/// (a finger on the joystick still wins over it). Events go out only when the stick moves, so a resting
/// bot injects nothing.
/// </summary>
public sealed class BotStick
{
    private Vector2 sent;
    private bool connected;

    /// <summary>Where the stick points now: x right, y forward (world +X and +Z under the follow camera).</summary>
    public Vector2 amount => sent;

    public void Push(Vector2 stick)
    {
        if (!connected)
        {
            InputSystem.InjectGamepadConnected(true);
            connected = true;
        }
        if (stick.LengthSquared() > 1f) stick = Vector2.Normalize(stick);
        if (stick == sent) return;
        sent = stick;
        InputSystem.InjectGamepadLeftStick(stick);
    }

    public void Release() => Push(Vector2.Zero);
}
