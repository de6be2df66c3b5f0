using Engine.Core;

namespace Game.Scenes;

/// <summary>
/// Every scene the game can load, in build order: the build list handed to the scene manager and what
/// --scene accepts. A new scene is one more line in <see cref="CreateEntries"/>.
/// </summary>
public static class SceneCatalog
{
    private static readonly SceneEntry[] entries = CreateEntries();

    public static IReadOnlyList<SceneEntry> Entries => entries;

    // Build index 0 is the start scene and 1 on the stages (the stage a weapon level asks for is the build
    // index); the showcase (20), the engine samples (30s), the training yard (40) and the arena (50) keep
    // numbers of their own.
    private static SceneEntry[] CreateEntries() =>
    [
        StartScene.Entry,
        .. StageScenes.Entries(),
        ShowcaseScene.Entry,
        PhysicsSample.Entry,
        NavigationSample.Entry,
        TrainingScene.Entry,
        ArenaScene.Entry,
    ];

    /// <summary>The entry of that exact (case-sensitive) name, or null.</summary>
    public static SceneEntry? Find(string name)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            if (string.Equals(entries[i].name, name, StringComparison.Ordinal)) return entries[i];
        }
        return null;
    }

    /// <summary>The names, in build order.</summary>
    public static string[] Names()
    {
        var names = new string[entries.Length];
        for (var i = 0; i < entries.Length; i++) names[i] = entries[i].name;
        return names;
    }
}
