using Engine.Core;

namespace Game.Art.Places;

/// <summary>The colours of the doors, the trader and the store: weathered wood and iron in grey stone, a faded canvas tent, an orange awning.</summary>
public static class PlacePalette
{
    public static readonly Color Plank = Palette.Wood;
    public static readonly Color PlankDark = Color.FromHex("#553A24");
    public static readonly Color PlankLight = Color.FromHex("#7A5636");
    public static readonly Color Iron = Color.FromHex("#2C2F36");
    public static readonly Color IronLight = Color.FromHex("#4B505A");
    public static readonly Color Canvas = Color.FromHex("#8A7A62");
    public static readonly Color CanvasDark = Color.FromHex("#5E5242");
    public static readonly Color Stripe = Color.FromHex("#7A3B2E");
    public static readonly Color FrameStone = Color.FromHex("#5A606C");
    public static readonly Color FrameEdge = Color.FromHex("#8A909C");
    public static readonly Color Opening = Color.FromHex("#151411");

    /// <summary>The weapon store's awning: warm orange stripes on cream, the colour of what the player wants.</summary>
    public static readonly Color Awning = Color.FromHex("#E8741E");
    public static readonly Color AwningCream = Color.FromHex("#F0DDB8");

    /// <summary>How strongly a ready gate glows at the top of its pulse, and at its bottom.</summary>
    public const float ReadyGlowHigh = 0.45f;

    public const float ReadyGlowLow = 0.2f;
}
