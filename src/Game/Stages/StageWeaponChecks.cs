using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Engine.UI;
using Game.Art.Icons;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Stages;

/// <summary>
/// What the weapon catalogue names in the game's content, checked before a stage is built: every weapon's
/// model is a registered template and its icon a registered picture, so equipping or listing a weapon never
/// fails halfway through. A fault refuses the stage naming the file, the weapon and the field.
/// </summary>
public static class StageWeaponChecks
{
    public static void Check()
    {
        _ = GameIcons.All;
        var weapons = ServiceLocator.Instance.GetService<WeaponItemRepository>().GetWeapons();
        var at = ContentChecks.InFile(WeaponItemRepository.AssetPath + ".json");
        for (var i = 0; i < weapons.Count; i++)
        {
            var weapon = weapons[i];
            var where = ContentChecks.Entry(at, "weapon", i, weapon.Id);
            if (!TemplateRegistry.TryGet(weapon.WeaponTemplate, out _))
            {
                throw ContentChecks.Fault(ContentChecks.Field(where, "weaponTemplate"), $"{ContentChecks.Quote(weapon.WeaponTemplate)} is not a model the game has");
            }
            if (!PictureRegistry.TryGet(weapon.Icon, out _))
            {
                throw ContentChecks.Fault(ContentChecks.Field(where, "icon"), $"{ContentChecks.Quote(weapon.Icon)} is not a picture the game has");
            }
        }
    }
}
