using Code.Infrastructure.SaveLoad;
using Engine.Core;
using Game.Runtime;

namespace Game.Stages;

/// <summary>
/// The stage's saver and loader, on one object of their own; the save-load installer wires both. The saver
/// stores the stage every <see cref="SaveIntervalSeconds"/> seconds of game time unless the run asks for
/// another interval (--save-interval).
/// </summary>
public static class StageSaving
{
    public const float SaveIntervalSeconds = 30f;

    public static GameSaver Add()
    {
        var go = new GameObject("Saving");
        var saver = go.AddComponent<GameSaver>();
        saver.saveInterval = GameSession.Options.SaveInterval ?? SaveIntervalSeconds;
        go.AddComponent<GameLoader>();
        return saver;
    }
}
