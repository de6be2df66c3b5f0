using Engine.Core;
using Game.Stages;

namespace Game.Scenes;

/// <summary>
/// The arena (<c>--scene Arena</c>): three rooms built by the stage builder from "Stages/Arena" — a gate yard
/// with skeletons, a hall with putrid and metal zombies round a central wall, and a ledge over a pit that
/// kills, with skeletons, a skeleton boss and a liche shrine — the player's rig, the resource bar and the HUD.
/// </summary>
public static class ArenaScene
{
    public const string Name = "Arena";
    public const string Path = "Scenes/Arena";

    /// <summary>A number of its own after the stages': every weapon level a stage asks for can be bought here,
    /// so the arena is the place to try them all.</summary>
    public const int BuildIndex = 50;

    public static SceneEntry Entry => new(BuildIndex, Name, Path, Build);

    public static void Build(Scene scene) => StageScene.Build(Name);
}
