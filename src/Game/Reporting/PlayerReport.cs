using System.Text.Json.Nodes;
using Code.Domain;
using Code.Infrastructure.Installers;
using Code.Infrastructure.Player;
using Engine.Core;
using Game.Runtime;

namespace Game.Reporting;

/// <summary>Adds the player as the run left it: where the character stands, its health, its form, and its weapon with
/// that weapon's level.</summary>
public sealed class PlayerReport : IRunReportContributor
{
    public void Contribute(RunReport report)
    {
        var model = EngineObject.FindObjectOfType<PlayerInstaller>(true)?.PlayerDomainInstance;
        var character = EngineObject.FindObjectOfType<PlayerNavigatorAndRotator>(true);
        if (model is null || character is null) return;
        var at = character.transform.position;
        report.Set(RunReportKeys.Player, new JsonObject
        {
            ["x"] = Math.Round(at.X, 2),
            ["y"] = Math.Round(at.Y, 2),
            ["z"] = Math.Round(at.Z, 2),
            ["health"] = model.HealthSystem.CurrentHealth,
            ["form"] = model.CurrentState is Beast ? "Beast" : "Human",
            ["weapon"] = model.Weapon.Id,
            ["weaponLevel"] = WeaponsReport.LevelOf(model, model.Weapon.Id),
        });
    }
}
