using Code.Application.PlayerPresenters;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Installers;
using Code.Infrastructure.Player;
using Engine.Core;

namespace Game.Training;

/// <summary>
/// Wires the training yard after the player installer (it stands after it under the scene root): every
/// dummy and the energy key get their own energy action on the player the installer made, as each enemy's
/// loot does.
/// </summary>
public sealed class TrainingInstaller : Installer
{
    public override void Install(ServiceLocator serviceLocator)
    {
        var player = FindObjectOfType<PlayerInstaller>(true)!.PlayerDomainInstance;
        var transformer = FindObjectOfType<PlayerTransformation>(true)!;
        var effects = FindObjectOfType<TransformationVfx>(true)!;
        var animation = FindObjectOfType<PlayerAnimation>(true)!;
        var dummies = FindObjectsOfType<TrainingDummy>(true);
        for (var i = 0; i < dummies.Length; i++)
        {
            dummies[i].presenter = new IncreasePlayerEnergy(player, transformer, effects, animation);
        }
        var key = FindObjectOfType<TrainingEnergyKey>(true)!;
        key.presenter = new IncreasePlayerEnergy(player, transformer, effects, animation);
        key.player = player;
    }
}
