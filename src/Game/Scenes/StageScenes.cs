using Engine.Core;
using Game.Stages;

namespace Game.Scenes;

/// <summary>
/// The stage scenes, in the order a player walks them: build index N is stage N, the number a weapon level's
/// required progress is measured against. Each is built by the stage builder from "Stages/" + its name.
/// </summary>
public static class StageScenes
{
    public const string Stage01 = "Stage01";
    public const string Stage02 = "Stage02";
    public const string Stage03 = "Stage03";
    public const string Stage04 = "Stage04";
    public const string Stage05 = "Stage05";

    /// <summary>The stage names in build order; index + 1 is the stage's build index.</summary>
    public static readonly string[] Names = [Stage01, Stage02, Stage03, Stage04, Stage05];

    /// <summary>The stages' entries of the build list.</summary>
    public static SceneEntry[] Entries()
    {
        var entries = new SceneEntry[Names.Length];
        for (var i = 0; i < Names.Length; i++) entries[i] = Entry(Names[i], i + 1);
        return entries;
    }

    /// <summary>Whether <paramref name="name"/> is exactly (case-sensitively) the name of a stage scene.</summary>
    public static bool IsStage(string? name) => name is not null && Array.IndexOf(Names, name) >= 0;

    private static SceneEntry Entry(string name, int buildIndex) => new(buildIndex, name, "Scenes/" + name, _ => StageScene.Build(name));
}
