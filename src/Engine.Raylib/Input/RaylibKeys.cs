using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>The window's keyboard: raylib's queue of presses and its held state.</summary>
internal sealed class RaylibKeys : IKeySource
{
    public int NextPressed() => RL.GetKeyPressed();

    public bool IsDown(int code) => RL.IsKeyDown((KeyboardKey)code);
}
