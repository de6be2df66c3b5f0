using Engine.Core;

namespace Game.Tests.Reviews;

/// <summary>Runs <see cref="onStart"/> when the scene starts, after every object woke and before the first frame tick.</summary>
internal sealed class StartAction : Behaviour
{
    public Action? onStart;

    protected override void Start() => onStart?.Invoke();
}
