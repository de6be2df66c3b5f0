using Engine.Core;

namespace Game.Stages;

/// <summary>
/// A stage's look: the ground its floors show unless a floor names another surface, the stone of its walls and
/// how they are built, and its light (moon, ambient and fog). Stages tell themselves apart by it; what the
/// player wants (loot, ready doors, the exit) stays warm on every one.
/// </summary>
public sealed class StageStyle
{
    public string name { get; init; } = "";

    /// <summary>The surface (<see cref="FloorSurfaces"/>) of a floor that names none.</summary>
    public string ground { get; init; } = FloorSurfaces.Peat;

    public Color stone { get; init; }

    public Color stoneTop { get; init; }

    /// <summary>Walls laid in courses of separate stones (dry-stone or dressed blocks) rather than as one smooth block.</summary>
    public WallMasonry masonry { get; init; }

    public Color moonlight { get; init; }

    public float moonIntensity { get; init; } = 1.05f;

    public Color ambient { get; init; }

    public float ambientIntensity { get; init; } = 0.35f;

    public Color fog { get; init; }

    /// <summary>Metres from the camera at which the fog starts and swallows everything.</summary>
    public float fogStart { get; init; } = 25f;

    public float fogEnd { get; init; } = 60f;

    /// <summary>What shows down a gap between floors: a dark drop far below, or water close under the banks.</summary>
    public Color pit { get; init; } = Color.FromHex("#0B0F16");

    /// <summary>Metres below the highest floor at which the bottom of the gaps lies.</summary>
    public float pitDepth { get; init; } = 9f;

    /// <summary>How glossy the bottom of the gaps is (still water shines under the moon).</summary>
    public float pitGloss { get; init; }
}
