using Engine.Core;

namespace Engine.UI;

/// <summary>The screen's colours and shapes, one place for every menu and bar.</summary>
public static class UiPalette
{
    /// <summary>Panels: #141A24 at 85% alpha.</summary>
    public static readonly Color Panel = Color.FromHex("#141A24", 0.85f);

    /// <summary>The warm accent #FFB000: primary buttons, fills, links.</summary>
    public static readonly Color Accent = Color.FromHex("#FFB000");

    /// <summary>Text on panels, #F2F2F2.</summary>
    public static readonly Color Text = Color.FromHex("#F2F2F2");

    /// <summary>Damage, warnings, an unaffordable price: #E5484D.</summary>
    public static readonly Color Danger = Color.FromHex("#E5484D");

    /// <summary>What cannot be used now: #5C6370.</summary>
    public static readonly Color Disabled = Color.FromHex("#5C6370");

    /// <summary>Dark text on the accent colour.</summary>
    public static readonly Color OnAccent = Color.FromHex("#1A1206");

    /// <summary>The track behind a slider's fill.</summary>
    public static readonly Color Track = Color.FromHex("#2A3342");

    /// <summary>Corner radius of panels and buttons, in reference pixels.</summary>
    public const float CornerRadius = 12f;

    /// <summary>The layer UI objects are made on.</summary>
    public const int UiLayer = Engine.Physics.Layers.UI;
}
