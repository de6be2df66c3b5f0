using Code.Infrastructure.LicheUpgrades;
using Engine.Core;
using Engine.Rendering;

namespace Game.Art.Places;

/// <summary>
/// On a shrine: its runes pulse bright while it has a gift to give and burn low and steady while an upgrade
/// still runs, so the player sees from afar whether walking in will spin the reel.
/// </summary>
public sealed class ShrineRuneGlow : Behaviour
{
    /// <summary>Pulses per second, and the glow's strength at the pulse's bottom and top and while spent.</summary>
    public const float PulseRate = 0.6f;
    public const float ReadyLow = 0.25f;
    public const float ReadyHigh = 0.6f;
    public const float Spent = 0.08f;

    public Material runes = null!;

    public LicheUpgradesEntrance entrance = null!;

    /// <summary>Whether the shrine had a gift to give at the last frame tick.</summary>
    public bool IsReady { get; private set; }

    protected override void Update()
    {
        var button = entrance.reel?.applyUpgradeButton;
        IsReady = button?.presenter is { RunningUpgrade: null };
        var pulse = 0.5f + 0.5f * MathF.Sin(Time.time * PulseRate * MathF.Tau);
        var strength = IsReady ? ReadyLow + (ReadyHigh - ReadyLow) * pulse : Spent;
        runes.emission = ShrineArt.RuneGlow * strength;
    }
}
