using Code.Domain;

namespace Code.Application.PlayerPresenters;

/// <summary>Lists the player's weapons in the order they were unlocked and marks the one in hand.</summary>
public class GetUnlockedPlayerWeapons
{
    private readonly Player player;
    private readonly PlayerWeaponsDisplayer displayer;

    public GetUnlockedPlayerWeapons(Player player, PlayerWeaponsDisplayer displayer)
    {
        this.player = player;
        this.displayer = displayer;
    }

    public void Execute()
    {
        displayer.Display([.. player.UnlockedWeapons.Weapons.Keys]);
        displayer.DisplayEquippedWeapon(player.Weapon.Id);
    }
}
