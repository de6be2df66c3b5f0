namespace Engine.Input;

/// <summary>Gamepad buttons by position: the face buttons are South (bottom), East, West and North.</summary>
public enum GamepadButton
{
    South = 0,
    East,
    West,
    North,
    Start,
    Select,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    LeftStickPress,
    RightStickPress,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
