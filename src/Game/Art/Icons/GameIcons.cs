using Engine.UI;

namespace Game.Art.Icons;

/// <summary>
/// The game's pictures as sprites for images, each registered in the engine's <see cref="PictureRegistry"/>
/// under its name the first time this class is used. A new picture is one more recipe (a method returning a
/// <see cref="Picture"/>) in a picture class beside this one and one more field here. The engine's own
/// <see cref="Sprite.Circle"/> and <see cref="Sprite.Ring"/> stay available as they are.
/// </summary>
public static class GameIcons
{
    public static readonly Sprite Coin = PictureRegistry.Register(ResourcePictures.Coin());
    public static readonly Sprite Log = PictureRegistry.Register(ResourcePictures.Log());
    public static readonly Sprite Rock = PictureRegistry.Register(ResourcePictures.Rock());
    public static readonly Sprite Orb = PictureRegistry.Register(ResourcePictures.Orb());
    public static readonly Sprite Rune = PictureRegistry.Register(ResourcePictures.Rune());
    public static readonly Sprite Ingot = PictureRegistry.Register(ResourcePictures.Ingot());
    public static readonly Sprite Pistol = PictureRegistry.Register(WeaponPictures.Pistol());
    public static readonly Sprite Shotgun = PictureRegistry.Register(WeaponPictures.Shotgun());
    public static readonly Sprite Rifle = PictureRegistry.Register(WeaponPictures.Rifle());
    public static readonly Sprite Revolver = PictureRegistry.Register(WeaponPictures.Revolver());
    public static readonly Sprite SawnOff = PictureRegistry.Register(WeaponPictures.SawnOff());
    public static readonly Sprite Carbine = PictureRegistry.Register(WeaponPictures.Carbine());
    public static readonly Sprite Repeater = PictureRegistry.Register(WeaponPictures.Repeater());
    public static readonly Sprite Bolt = PictureRegistry.Register(MarkPictures.Bolt());
    public static readonly Sprite Heart = PictureRegistry.Register(MarkPictures.Heart());
    public static readonly Sprite Skull = PictureRegistry.Register(MarkPictures.Skull());
    public static readonly Sprite Star = PictureRegistry.Register(MarkPictures.Star("Star", filled: true));
    public static readonly Sprite StarOutline = PictureRegistry.Register(MarkPictures.Star("StarOutline", filled: false));
    public static readonly Sprite Gear = PictureRegistry.Register(MarkPictures.Gear());
    public static readonly Sprite Arrow = PictureRegistry.Register(ControlPictures.Arrow());
    public static readonly Sprite Chevron = PictureRegistry.Register(ControlPictures.Chevron());
    public static readonly Sprite Cross = PictureRegistry.Register(ControlPictures.Cross());
    public static readonly Sprite Check = PictureRegistry.Register(ControlPictures.Check());
    public static readonly Sprite Pause = PictureRegistry.Register(ControlPictures.Pause());
    public static readonly Sprite UpgradeDamage = PictureRegistry.Register(UpgradePictures.Damage());
    public static readonly Sprite UpgradeSpeed = PictureRegistry.Register(UpgradePictures.Speed());

    /// <summary>Every game picture, in the order above (for checks over the whole set).</summary>
    public static IReadOnlyList<Sprite> All { get; } =
        [Coin, Log, Rock, Orb, Rune, Ingot, Pistol, Shotgun, Rifle, Revolver, SawnOff, Carbine, Repeater, Bolt, Heart, Skull, Star, StarOutline, Gear, Arrow, Chevron, Cross, Check, Pause, UpgradeDamage, UpgradeSpeed];
}
