/*
 * Checks which source drives the player's movement when finger, gamepad and keyboard compete. Each
 * test builds a joystick rig, injects raw input, runs a frame so the input is read, and then looks
 * at MovementAmount. A held finger comes first, then a gamepad outside its dead zone, then the
 * keys. While a menu steers its focus, the arrows and the stick belong to the menu and only WASD
 * moves the player.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Code.Infrastructure.Tests.Input;

public sealed class DesktopInputTests : IDisposable
{
    /// <summary>
    /// One over the square root of two: the share of each axis when a diagonal has length 1.
    /// </summary>
    private const float Diagonal = 0.70710677f;

    public DesktopInputTests()
    {
        EngineLoop.Reset();
        Screen.SetSize(1920, 1080);
    }

    /// <summary>
    /// The screen size is static, so it is put back for tests that follow.
    /// </summary>
    public void Dispose() => Screen.ResetToDefault();

    /// <summary>
    /// Each row gives the held keys, the stick, whether a finger is down, and the expected amount.
    /// The stick value 0.8 becoming 0.75 fits a dead zone of 0.2 stretched to the full range: (0.8
    /// - 0.2) / (1 - 0.2). The stick at (0.1, 0.1) is about 0.14 long, inside that zone, so W
    /// decides.
    /// </summary>
    public static TheoryData<string, float, float, bool, float, float> Sources => new()
    {
        // Keys alone: each key a full step; a diagonal as long as one key; opposite keys cancel.
        { "W", 0f, 0f, false, 0f, 1f },
        { "S", 0f, 0f, false, 0f, -1f },
        { "A", 0f, 0f, false, -1f, 0f },
        { "W D", 0f, 0f, false, Diagonal, Diagonal },
        { "UpArrow LeftArrow", 0f, 0f, false, -Diagonal, Diagonal },
        { "RightArrow D", 0f, 0f, false, 1f, 0f },
        { "W S", 0f, 0f, false, 0f, 0f },

        // The gamepad off rest wins over the keys; resting inside its dead zone it leaves them be.
        { "W", 0.8f, 0f, false, 0.75f, 0f },
        { "", 0f, -1f, false, 0f, -1f },
        { "W", 0.1f, 0.1f, false, 0f, 1f },

        // A held finger wins over both, also before it has moved.
        { "W", 0.8f, 0f, true, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void MovementAmount_TakesTheFingerThenTheGamepadThenTheKeys(
        string keys, float stickX, float stickY, bool fingerHeld, float expectedX, float expectedY)
    {
        var rig = JoystickRig.Build(new Vector2(200f, 200f));
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            InputSystem.InjectKeyDown(Enum.Parse<Key>(key));
        }

        // Connected in every row, so the rows with keys alone also show that a gamepad at rest
        // does not block them.
        InputSystem.InjectGamepadConnected(true);
        InputSystem.InjectGamepadLeftStick(new Vector2(stickX, stickY));
        if (fingerHeld)
        {
            // Pressed but not moved, so the finger gives zero and still overrides the keys and the
            // stick.
            InputSystem.InjectFingerDown(0, new Vector2(500f, 500f));
        }

        JoystickRig.Frames(1);

        var amount = rig.Input.MovementAmount;
        Assert.Equal(expectedX, amount.X, 5);
        Assert.Equal(expectedY, amount.Y, 5);
        Assert.Equal(expectedX, rig.Input.GetDirection().X, 5);
        // The direction lies on the ground plane: the vertical amount becomes Z.
        Assert.Equal(expectedY, rig.Input.GetDirection().Z, 5);
    }

    [Fact]
    public void AFingerLifted_HandsTheStickBackToTheKeys()
    {
        var rig = JoystickRig.Build(new Vector2(200f, 200f));
        InputSystem.InjectKeyDown(Key.D);
        InputSystem.InjectFingerDown(0, new Vector2(500f, 500f));
        // Dragged 100 straight up from where it went down, which gives a full step up and no trace
        // of the held D.
        InputSystem.InjectFingerMove(0, new Vector2(500f, 600f));
        JoystickRig.Frames(1);
        Assert.Equal(new Vector2(0f, 1f), rig.Input.MovementAmount);

        InputSystem.InjectFingerUp(0, new Vector2(500f, 600f));
        JoystickRig.Frames(1);

        // D was held all along and needs no new press to take over.
        Assert.Equal(new Vector2(1f, 0f), rig.Input.MovementAmount);
    }

    [Fact]
    public void AGamepadPulledOut_LetsTheKeysDriveAgain()
    {
        var rig = JoystickRig.Build(new Vector2(200f, 200f));
        InputSystem.InjectKeyDown(Key.A);
        InputSystem.InjectGamepadConnected(true);
        InputSystem.InjectGamepadLeftStick(new Vector2(0f, 1f));
        JoystickRig.Frames(1);
        Assert.Equal(new Vector2(0f, 1f), rig.Input.MovementAmount);

        // The stick was never returned to rest, so its last value must stop counting once the
        // gamepad is gone.
        InputSystem.InjectGamepadConnected(false);
        JoystickRig.Frames(1);

        Assert.Equal(new Vector2(-1f, 0f), rig.Input.MovementAmount);
    }

    [Theory]
    [InlineData("DownArrow", 0f, 0f, 0f, 0f)]
    [InlineData("", 0f, -1f, 0f, 0f)]
    [InlineData("S", 0f, -1f, 0f, -1f)]
    [InlineData("D UpArrow", 0f, 0f, 1f, 0f)]
    public void WhileAMenuSteersItsFocus_TheArrowsAndTheStickAreItsAndOnlyWASDWalk(
        string keys, float stickX, float stickY, float expectedX, float expectedY)
    {
        var rig = JoystickRig.Build(new Vector2(200f, 200f), hud =>
        {
            var menu = UiFactory.CreateObject("Store", hud.transform);
            UiFocusScope.Add(menu.gameObject);
            ControlFactory.CreateButton("Buy", menu.transform, "Buy");
        });
        // Runs a frame with the menu in place before any input arrives, so the focus scope is
        // already active when the keys go down.
        JoystickRig.Frames(1);
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            InputSystem.InjectKeyDown(Enum.Parse<Key>(key));
        }

        InputSystem.InjectGamepadConnected(true);
        InputSystem.InjectGamepadLeftStick(new Vector2(stickX, stickY));
        JoystickRig.Frames(1);

        // Makes sure the menu really has the directions; otherwise the rows would not be testing
        // this case.
        Assert.True(UiFocusScope.directionsTaken);
        // In the "D UpArrow" row the result is (1, 0): had the arrow counted, it would be a
        // diagonal.
        Assert.Equal(new Vector2(expectedX, expectedY), rig.Input.MovementAmount);
    }
}
