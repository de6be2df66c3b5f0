using Engine.Core;
using Game.Art;
using static Engine.Core.ContentChecks;

namespace Game.Stages;

/// <summary>
/// The grounds a floor may show, each tiled with a steady variation per tile (the same in every run): peat,
/// heath (peat broken by heather and dry grass), flagstones (grey slabs, some darker or mossy) and
/// churchyard grass, sward (the barrows' turf, with chalky bare patches), mire (sodden peat with puddles
/// and moss), boards (the bog's walkways of grey planks) and the crypt's worn brown slabs.
/// </summary>
public static class FloorSurfaces
{
    public const string Peat = "Peat";
    public const string Heath = "Heath";
    public const string Flagstones = "Flagstones";
    public const string Grass = "Grass";
    public const string Sward = "Sward";
    public const string Mire = "Mire";
    public const string Boards = "Boards";
    public const string CryptFloor = "CryptFloor";

    public static readonly string[] All = [Peat, Heath, Flagstones, Grass, Sward, Mire, Boards, CryptFloor];

    private static readonly Color Heather = Color.FromHex("#33323A");
    private static readonly Color DryGrass = Color.FromHex("#373D2E");
    private static readonly Color Flag = Color.FromHex("#4A4849");
    private static readonly Color FlagDark = Color.FromHex("#383638");
    private static readonly Color Moss = Color.FromHex("#3A4336");
    private static readonly Color Turf = Color.FromHex("#2F3D2C");
    private static readonly Color SwardGreen = Color.FromHex("#33412F");
    private static readonly Color Chalk = Color.FromHex("#3F463A");
    private static readonly Color WetPeat = Color.FromHex("#262D27");
    private static readonly Color Puddle = Color.FromHex("#1C2325");
    private static readonly Color BogMoss = Color.FromHex("#2F3829");
    private static readonly Color Plank = Color.FromHex("#4E4639");
    private static readonly Color PlankDark = Color.FromHex("#3A3329");

    private static readonly Color CryptSlab = Color.FromHex("#4E4338");
    private static readonly Color CryptSlabDark = Color.FromHex("#3A3029");
    private static readonly Color CryptDust = Color.FromHex("#5A4E40");

    /// <summary>Metres of a tile's side on <paramref name="surface"/>.</summary>
    public static float TileSize(string surface) => surface switch { Flagstones or CryptFloor => 1.5f, Boards => 0.5f, _ => 2f };

    /// <summary>The colour of the tile holding (<paramref name="x"/>, <paramref name="z"/>) on <paramref name="surface"/>.</summary>
    public static Color Tile(string surface, float x, float z)
    {
        var h = Hash(x, z);
        var shade = h % 1000u / 999f;
        var pick = (h >> 10) % 100u;
        return surface switch
        {
            Heath => Vary(pick < 18 ? Heather : pick < 34 ? DryGrass : Palette.Peat, shade, 0.05f),
            Flagstones => Vary(pick < 14 ? FlagDark : pick < 22 ? Moss : Flag, shade, 0.1f),
            CryptFloor => Vary(pick < 18 ? CryptSlabDark : pick < 26 ? CryptDust : CryptSlab, shade, 0.08f),
            Grass => Vary(pick < 20 ? Palette.Peat : Turf, shade, 0.06f),
            Sward => Vary(pick < 8 ? Chalk : pick < 35 ? Turf : SwardGreen, shade, 0.05f),
            Mire => Vary(pick < 10 ? Puddle : pick < 24 ? BogMoss : WetPeat, shade, 0.05f),
            Boards => Vary(pick < 25 ? PlankDark : Plank, shade, 0.1f),
            _ => Vary(Palette.Peat, shade, 0.04f),
        };
    }

    /// <summary>Throws when <paramref name="surface"/> is neither empty (the look's ground) nor a known surface.</summary>
    public static void Check(string? surface, string where)
    {
        if (surface is null || (surface.Length > 0 && Array.IndexOf(All, surface) < 0))
        {
            throw Fault(where, $"is {Quote(surface)}; known surfaces: {string.Join(", ", All)}");
        }
    }

    /// <summary>The colour darkened or lightened by up to ±<paramref name="variation"/>, as <paramref name="shade"/> runs from 0 to 1.</summary>
    public static Color Vary(Color colour, float shade, float variation)
    {
        var k = 1f - variation + 2f * variation * shade;
        return new Color(colour.r * k, colour.g * k, colour.b * k);
    }

    private static uint Hash(float x, float z)
    {
        var h = unchecked((uint)((int)MathF.Floor(x) * 73856093 ^ (int)MathF.Floor(z) * 19349663));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return h;
    }
}
