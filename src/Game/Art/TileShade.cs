using Engine.Core;

namespace Game.Art;

/// <summary>
/// The steady shade of a 2 m ground tile, a grey from 96 % to 104 % picked by its cell (±4 %) and the same in
/// every run, for tinting a tiled plane's vertices so that the ground does not read as one flat sheet.
/// </summary>
public static class TileShade
{
    public static Color Of(int x, int z)
    {
        var h = (uint)(x * 73856093) ^ (uint)(z * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        var shade = 0.96f + 0.08f * ((h >> 8) & 0xFF) / 255f;
        return new Color(shade, shade, shade);
    }
}
