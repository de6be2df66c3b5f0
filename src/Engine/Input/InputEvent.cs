using System.Numerics;

namespace Engine.Input;

/// <summary>One device event waiting for the frame's input slot.</summary>
internal readonly record struct InputEvent(InputEventKind kind, int code, Vector2 value);
