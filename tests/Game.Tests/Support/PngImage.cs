/*
 * Decodes a screenshot into RGBA bytes and counts the pixels near a point that satisfy a test.
 * Read gathers the header and the compressed data from the file's chunks, inflates that data, and
 * has Unfilter turn it into plain colour bytes, widened by ToRgba when there is no alpha. The
 * finished picture is not changed afterwards. Its rows run from the top, so CountAround converts a
 * lower-left-origin point through RowsFromTop before looking up pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Game.Tests.Support;

/// <summary>
/// Just enough of a PNG reader for screenshots: 8-bit RGB or RGBA, not interlaced. Pixels come out as RGBA.
/// </summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private readonly byte[] rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        // Four bytes per pixel, row after row: in a picture 10 wide, (3, 2) starts at (2 * 10 + 3)
        // * 4 = 92.
        var i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>
    /// Pixels of a kind in a square of half-size <paramref name="half"/> round a screen point given with the
    /// lower-left origin the cameras use (the picture's rows run from the top).
    /// </summary>
    public int CountAround(System.Numerics.Vector3 at, int half, Func<(byte R, byte G, byte B, byte A), bool> kind)
    {
        var count = 0;
        var (cx, cy) = RowsFromTop(at);
        // The square is 2 * half + 1 pixels a side, so half 2 covers up to 25. Clamping cuts off
        // what lies outside the picture; a square wholly outside counts 0.
        for (var y = Math.Max(0, cy - half); y <= Math.Min(Height - 1, cy + half); y++)
        {
            for (var x = Math.Max(0, cx - half); x <= Math.Min(Width - 1, cx + half); x++)
            {
                if (kind(Pixel(x, y))) count++;
            }
        }
        return count;
    }

    /// <summary>The picture's column and row (from the top) of a screen point with the lower-left origin.</summary>
    public (int x, int y) RowsFromTop(System.Numerics.Vector3 at) => ((int)at.X, Height - 1 - (int)at.Y);

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        // The IDAT chunks together carry one zlib stream, so they are joined before inflating.
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR") (width, height, channels) = ReadHeader(data);
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            // Length, type and checksum take 4 bytes each around the data: a 13-byte IHDR at 8
            // puts the next chunk at 33.
            at += 12 + length;
        }
        if (channels == 0) throw new InvalidDataException("No IHDR chunk.");
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static (int, int, int) ReadHeader(ReadOnlySpan<byte> h)
    {
        var width = BinaryPrimitives.ReadInt32BigEndian(h);
        var height = BinaryPrimitives.ReadInt32BigEndian(h[4..]);
        if (h[8] != 8 || h[12] != 0) throw new NotSupportedException("Only 8-bit, non-interlaced PNGs.");
        var channels = h[9] switch
        {
            2 => 3,
            6 => 4,
            _ => throw new NotSupportedException($"Colour type {h[9]} is not read."),
        };
        return (width, height, channels);
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row has a filter byte in front. With stride 6, row 1 has its filter at 7
            // and its data from 8.
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours come from bytes already decoded, hence the top-down, left-to-right
                // order. Left means the same channel one pixel back; outside the picture it is 0.
                var left = x >= channels ? pixels[y * stride + x - channels] : 0;
                var up = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                var upLeft = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                // The cast keeps the low 8 bits, as PNG filtering requires: 200 + 100 gives 44.
                pixels[y * stride + x] = (byte)(raw[src + x] + Predict(filter, left, up, upLeft));
            }
        }
        return channels == 4 ? pixels : ToRgba(pixels, width * height);
    }

    private static int Predict(byte filter, int left, int up, int upLeft) => filter switch
    {
        0 => 0,
        1 => left,
        2 => up,
        3 => (left + up) / 2,
        4 => Paeth(left, up, upLeft),
        _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
    };

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, ties going to a, then b. For 10, 20, 12 the
        // estimate is 18, the distances 8, 2, 6, and the result 20.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] rgb, int count)
    {
        var rgba = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            rgba[i * 4] = rgb[i * 3];
            rgba[i * 4 + 1] = rgb[i * 3 + 1];
            rgba[i * 4 + 2] = rgb[i * 3 + 2];
            rgba[i * 4 + 3] = 255;
        }
        return rgba;
    }
}
