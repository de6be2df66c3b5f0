using System.Text;

namespace Engine.Raylib;

/// <summary>
/// Zero-terminated UTF-8 copies of the strings drawn, kept so that drawing the same text every frame does
/// not allocate. Texts that change every frame would fill it; the cap makes it start over instead.
/// </summary>
internal sealed class Utf8TextCache
{
    private const int MaxEntries = 512;
    private readonly Dictionary<string, byte[]> bytes = new(StringComparer.Ordinal);

    public byte[] Get(string text)
    {
        if (bytes.TryGetValue(text, out var cached)) return cached;
        if (bytes.Count >= MaxEntries) bytes.Clear();
        var encoded = Encode(text);
        bytes[text] = encoded;
        return encoded;
    }

    /// <summary>A zero-terminated UTF-8 copy of <paramref name="text"/>, as raylib's C strings want it.</summary>
    public static byte[] Encode(string text)
    {
        var encoded = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, encoded, 0);
        return encoded;
    }
}
