using Code.Application.PlayerPresenters;
using Code.Domain;
using Engine.Core;
using Engine.Input;
using PlayerModel = Code.Domain.Player;

namespace Game.Training;

/// <summary>
/// The training yard's shortcut to the beast: <see cref="FillKey"/> (E) gives the player energy steps, as
/// kills would, until the gauge is full, which turns the human into the beast. Does nothing in beast form.
/// </summary>
public sealed class TrainingEnergyKey : Behaviour
{
    public const Key FillKey = Key.E;

    /// <summary>Set by the training installer.</summary>
    public IncreasePlayerEnergy presenter = null!;

    public PlayerModel player = null!;

    protected override void Update()
    {
        if (!Keyboard.WasPressed(FillKey) || presenter is null) return;
        for (var i = 0; i < player.MaximumEnergy && player.CurrentState is Human; i++) presenter.Execute();
    }
}
