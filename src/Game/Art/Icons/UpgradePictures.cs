using Engine.Core;
using Engine.UI;

namespace Game.Art.Icons;

/// <summary>
/// The shrine's reel cards: an ember blade for the damage upgrade and a winged boot with speed lines for the
/// speed upgrade, each in its own colour so a card reads at a glance while the reel still turns.
/// </summary>
internal static class UpgradePictures
{
    public static readonly Color DamageColour = Color.FromHex("#FF7A45");
    public static readonly Color SpeedColour = Color.FromHex("#4FD1FF");

    public static Picture Damage()
    {
        var edge = Color.FromHex("#FFD2B8");
        var hilt = Color.FromHex("#7A2E1E");
        return new PictureBuilder("UpgradeDamage")
            .Triangle(0f, -0.96f, -0.2f, -0.6f, 0.2f, -0.6f, DamageColour)
            .Box(-0.2f, -0.6f, 0.2f, 0.32f, DamageColour)
            .Box(-0.05f, -0.72f, 0.05f, 0.28f, edge)
            .Quad(-0.62f, 0.28f, 0.62f, 0.28f, 0.52f, 0.44f, -0.52f, 0.44f, DamageColour)
            .Box(-0.09f, 0.44f, 0.09f, 0.78f, hilt)
            .Circle(0f, 0.85f, 0.13f, DamageColour)
            .Build();
    }

    public static Picture Speed()
    {
        var wing = Color.FromHex("#DDF6FF");
        return new PictureBuilder("UpgradeSpeed")
            .Quad(-0.05f, -0.75f, 0.35f, -0.75f, 0.38f, 0.35f, -0.08f, 0.35f, SpeedColour)
            .Quad(-0.08f, 0.3f, 0.45f, 0.3f, 0.92f, 0.62f, -0.1f, 0.62f, SpeedColour)
            .Box(-0.1f, 0.62f, 0.94f, 0.76f, wing)
            .Triangle(-0.08f, -0.55f, -0.7f, -0.9f, -0.45f, -0.35f, wing)
            .Triangle(-0.08f, -0.35f, -0.8f, -0.5f, -0.5f, -0.12f, wing)
            .Triangle(-0.08f, -0.15f, -0.72f, -0.12f, -0.45f, 0.1f, wing)
            .Line(-0.95f, 0.25f, -0.35f, 0.25f, 0.09f, SpeedColour)
            .Line(-0.85f, 0.48f, -0.3f, 0.48f, 0.09f, SpeedColour)
            .Line(-0.95f, 0.71f, -0.4f, 0.71f, 0.09f, SpeedColour)
            .Build();
    }
}
