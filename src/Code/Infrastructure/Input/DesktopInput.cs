using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Code.Infrastructure.Input;

/// <summary>
/// The desktop's stand-ins for the joystick: the gamepad's left stick (past the engine's dead zone) or,
/// when it rests, the WASD and arrow keys. Read as a stick deflection of length at most 1, +Y forward.
/// While an open menu steers its focus with the stick and the arrows, only WASD walk.
/// </summary>
public static class DesktopInput
{
    // 1 / sqrt(2): a diagonal of two keys is as long as one key.
    private const float Diagonal = 0.70710677f;

    /// <summary>The gamepad's stick when it is off rest, otherwise the keys; zero when neither is used.</summary>
    public static Vector2 Amount()
    {
        var menu = UiFocusScope.directionsTaken;
        if (Gamepad.isConnected && !menu)
        {
            var stick = Gamepad.leftStick;
            if (stick != Vector2.Zero)
            {
                return stick;
            }
        }

        return Keys(withArrows: !menu);
    }

    /// <summary>WASD and, unless a menu has them, the arrows; opposite keys cancel out.</summary>
    public static Vector2 Keys(bool withArrows = true)
    {
        var x = Axis(Key.D, withArrows ? Key.RightArrow : Key.None) - Axis(Key.A, withArrows ? Key.LeftArrow : Key.None);
        var y = Axis(Key.W, withArrows ? Key.UpArrow : Key.None) - Axis(Key.S, withArrows ? Key.DownArrow : Key.None);
        var amount = new Vector2(x, y);
        return x != 0f && y != 0f ? amount * Diagonal : amount;
    }

    private static float Axis(Key key, Key arrow) => Keyboard.IsDown(key) || Keyboard.IsDown(arrow) ? 1f : 0f;
}
