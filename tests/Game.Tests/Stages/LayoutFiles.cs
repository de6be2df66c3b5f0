using Engine.Core;
using Game.Stages;
using Game.Templates;
using Game.Tests.Support;

namespace Game.Tests.Stages;

/// <summary>Stage layouts for the layout tests: read from a real file, or built into a fresh scene.</summary>
internal static class LayoutFiles
{
    /// <summary>Reads <paramref name="json"/> as "Stages/T.json" of a resources folder of its own.</summary>
    public static StageLayout Read(string json)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "Stages"));
        File.WriteAllText(Path.Combine(folder.Path, "Stages", "T.json"), json);
        var root = Resources.Root;
        Resources.Unload();
        Resources.Root = folder.Path;
        try
        {
            return StageLayoutReader.Load("T");
        }
        finally
        {
            Resources.Root = root;
            Resources.Unload();
        }
    }

    /// <summary>The world the stage builder makes of <paramref name="json"/>, registered as "Stages/<paramref name="name"/>", in a fresh engine.</summary>
    public static StageWorld Build(string name, string json)
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        GameTemplates.EnsureRegistered();
        ContentTemplates.EnsureRegistered();
        Resources.Register("Stages/" + name, json);
        StageWorld world = null!;
        SceneManager.LoadScene(name, _ => world = StageBuilder.Build(StageLayoutReader.Load(name)));
        return world;
    }
}
