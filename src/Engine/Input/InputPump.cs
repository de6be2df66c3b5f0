using Engine.Core;

namespace Engine.Input;

/// <summary>Applies the queued device events first thing in the frame's input slot, before the UI.</summary>
internal sealed class InputPump : EngineSystem
{
    private readonly InputState state;

    public InputPump(InputState state) => this.state = state;

    public override int Order => SystemOrder.InputPump;

    public override void Input() => state.Apply();

    public override void OnReset() => state.Clear();
}
