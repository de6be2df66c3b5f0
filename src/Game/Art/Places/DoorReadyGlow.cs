using Code.Domain;
using Code.Domain.Resources;
using Code.Infrastructure.LootResources;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Art.Places;

/// <summary>
/// On a door's object: while the player's bag holds what every silo of the door still misses, the gate
/// glows warm in the accent colour with a slow pulse, so the eye finds a door that can be paid. Each
/// counter whose silo the bag covers (or that is full) reads in the accent colour too.
/// </summary>
public sealed class DoorReadyGlow : Behaviour
{
    /// <summary>Pulses per second of the glow.</summary>
    public const float PulseRate = 0.9f;

    public Material gate = null!;

    /// <summary>The door's deposits and, at the same index, their counters' texts.</summary>
    public ResourcesDeposit[] deposits = [];

    public Text[] counters = [];

    private PlayerResourcesBag? bag;

    // What each counter shows now, so a text is only touched when its silo's state changes.
    private bool[] shownCovered = [];

    /// <summary>Whether the bag covered every silo at the last frame tick.</summary>
    public bool IsReady { get; private set; }

    protected override void Start()
    {
        bag = FindObjectOfType<PlayerResourcesBag>(true);
        shownCovered = new bool[counters.Length];
    }

    protected override void Update()
    {
        var model = bag is null ? null : bag.Model;
        var ready = model is not null && deposits.Length > 0;
        for (var i = 0; i < deposits.Length; i++)
        {
            var covered = model is not null && Covers(model, deposits[i].Model);
            ready &= covered;
            if (i < counters.Length && covered != shownCovered[i])
            {
                shownCovered[i] = covered;
                counters[i].color = covered ? UiPalette.Accent : UiPalette.Text;
            }
        }
        IsReady = ready;
        var pulse = 0.5f + 0.5f * MathF.Sin(Time.time * PulseRate * MathF.Tau);
        var strength = PlacePalette.ReadyGlowLow + (PlacePalette.ReadyGlowHigh - PlacePalette.ReadyGlowLow) * pulse;
        gate.emission = ready ? Palette.Accent * strength : Color.Black;
    }

    protected override void OnDisable()
    {
        if (gate is not null) gate.emission = Color.Black;
    }

    /// <summary>Whether <paramref name="bag"/> holds what <paramref name="silo"/> still misses (a full silo is covered).</summary>
    public static bool Covers(PlayerBag bag, ResourcesSilo? silo)
    {
        if (silo is null) return false;
        var missing = silo.CurrentRequiredResources;
        if (silo.IsFull || missing <= 0) return true;
        return Held(bag, silo) >= missing;
    }

    private static int Held(PlayerBag bag, ResourcesSilo silo) => silo switch
    {
        RocksSilo => bag.rocks.Amount,
        WoodSilo => bag.Wood.Amount,
        DarkOrbSilo => bag.darkOrbs.Amount,
        RunesSilo => bag.Runes.Amount,
        MetalSilo => bag.metal.Amount,
        _ => 0,
    };
}
