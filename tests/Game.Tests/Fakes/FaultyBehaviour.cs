using Engine.Core;

namespace Game.Tests.Fakes;

/// <summary>A behaviour whose every Update throws the same error from the same place.</summary>
internal sealed class FaultyBehaviour : Behaviour
{
    public const string Message = "the faulty behaviour broke again";

    protected override void Update() => throw new InvalidOperationException(Message);
}
