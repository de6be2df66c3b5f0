using Code.Infrastructure.Enemies;
using Engine.Core;

namespace Game.Reporting;

/// <summary>
/// On an enemy body: counts its death once in <see cref="RunTally"/>, when its model says the death has been
/// handled (so a kill reported twice in one physics step still counts once), then rests.
/// </summary>
public sealed class KillTally : Behaviour
{
    public EnemyHealthDisplay health = null!;

    protected override void LateUpdate()
    {
        var model = health is null ? null : health.model;
        if (model is null || !model.IsDeathHandled) return;
        RunTally.CountKill();
        enabled = false;
    }
}
