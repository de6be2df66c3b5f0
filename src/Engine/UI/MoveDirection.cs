namespace Engine.UI;

/// <summary>A step of the menu focus, as the arrows, the d-pad or the left stick give it (up is up on screen).</summary>
public enum MoveDirection
{
    None = 0,
    Left,
    Up,
    Right,
    Down,
}
