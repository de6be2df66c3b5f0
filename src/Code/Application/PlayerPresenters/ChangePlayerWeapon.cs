using Code.Application.PlayerPresenters.WeaponPresenters;
using Code.Domain;
using Code.Domain.SaveLoad;

namespace Code.Application.PlayerPresenters;

/// <summary>
/// Equips an owned weapon: the model's weapon, the menu's mark, the model in the hand, the way it is held and
/// the context's equipped weapon follow. A weapon the player does not own changes nothing.
/// </summary>
public class ChangePlayerWeapon
{
    private readonly Player player;
    private readonly PlayerWeaponsDisplayer displayer;
    private readonly PlayerWeaponModelChanger modelChanger;
    private readonly PlayerAnimator animator;
    private readonly GameContext context;

    public ChangePlayerWeapon(
        Player player, PlayerWeaponsDisplayer displayer, PlayerWeaponModelChanger modelChanger, PlayerAnimator animator)
        : this(player, displayer, modelChanger, animator, new GameContext())
    {
    }

    public ChangePlayerWeapon(
        Player player,
        PlayerWeaponsDisplayer displayer,
        PlayerWeaponModelChanger modelChanger,
        PlayerAnimator animator,
        GameContext context)
    {
        this.player = player;
        this.displayer = displayer;
        this.modelChanger = modelChanger;
        this.animator = animator;
        this.context = context;
    }

    public void Execute(string weaponId)
    {
        if (!player.UnlockedWeapons.HasWeapon(weaponId))
        {
            return;
        }

        player.ChangeWeapon(weaponId);
        var equipped = player.Weapon;
        displayer.DisplayEquippedWeapon(equipped.Id);
        modelChanger.ChangeWeaponModel(equipped.Id);
        animator.ChangeWeaponAnimator(equipped.Type);
        context.ChangeEquippedWeapon(equipped.Id);
    }
}
