using Code.Application;
using Code.Application.PlayerPresenters;
using Engine.Core;

namespace Code.Infrastructure.Player;

/// <summary>The player's damage port: what enemies, the kill zone and stray shots hit.</summary>
public class PlayerTakeDamage : Behaviour, Damageable
{
    public DoDamageToPlayer presenter = null!;

    public void Configure(DoDamageToPlayer doDamagePresenter) => presenter = doDamagePresenter;

    public void TakeDamage(int damageAmount, string source) => presenter.Execute(damageAmount, source);

    public void Kill(string source) => presenter.ExecuteKill(source);
}
