using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Core;

/// <summary>
/// Data assets shipped as JSON under the Resources folder, loaded by path without extension
/// ("Levels/Level01" reads Resources/Levels/Level01.json). <see cref="Load{T}"/>
/// hands out one shared instance per path; <see cref="LoadNew{T}"/> a fresh copy each time.
/// </summary>
public static class Resources
{
    /// <summary>Largest asset read, in bytes.</summary>
    public const int MaxAssetBytes = 4 * 1024 * 1024;

    private static readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> registered = new(StringComparer.Ordinal);

    /// <summary>The folder assets are read from; by default Resources beside the executable.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>How assets are read: public fields and properties by exact name, strict numbers, depth 64.</summary>
    public static JsonSerializerOptions JsonOptions { get; } = new()
    {
        IncludeFields = true,
        MaxDepth = 64,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.Strict,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The shared instance at <paramref name="path"/>, or null when there is no such asset.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (loaded.TryGetValue(path, out var cached)) return cached as T;
        var asset = LoadNew<T>(path);
        if (asset is not null) loaded[path] = asset;
        return asset;
    }

    /// <summary>
    /// A new copy of the asset at <paramref name="path"/>, or null when there is no such asset. Text that is not
    /// valid JSON for <typeparamref name="T"/>, and an <see cref="ICheckedAsset"/> that fails its check, are
    /// refused with <see cref="InvalidDataException"/> naming the file.
    /// </summary>
    public static T? LoadNew<T>(string path) where T : class
    {
        var json = ReadText(path);
        if (json is null) return null;
        var file = path + ".json";
        T? asset;
        try
        {
            asset = JsonSerializer.Deserialize<T>(json, JsonOptions);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            throw new InvalidDataException($"{file}: not valid JSON for {typeof(T).Name}: {e.Message}", e);
        }
        if (asset is null) throw new InvalidDataException($"{file}: holds null instead of {typeof(T).Name}.");
        if (asset is ICheckedAsset checkedAsset) checkedAsset.Check(file);
        return asset;
    }

    /// <summary>Puts an asset in place without a file (tests, generated content). It wins over files.</summary>
    public static void Register(string path, string json)
    {
        registered[path] = json;
        loaded.Remove(path);
    }

    /// <summary>Forgets shared instances and registered assets.</summary>
    public static void Unload()
    {
        loaded.Clear();
        registered.Clear();
    }

    /// <summary>The raw text of an asset, or null.</summary>
    public static string? ReadText(string path)
    {
        if (registered.TryGetValue(path, out var json)) return json;
        var file = Resolve(path);
        if (file is null || !File.Exists(file)) return null;
        var info = new FileInfo(file);
        if (info.Length > MaxAssetBytes) throw new InvalidDataException($"Asset '{path}' is larger than {MaxAssetBytes} bytes.");
        return File.ReadAllText(file);
    }

    // Asset paths are relative and stay inside the Resources folder.
    private static string? Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path)) return null;
        var root = Path.GetFullPath(Root);
        var full = Path.GetFullPath(Path.Combine(root, path + ".json"));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
