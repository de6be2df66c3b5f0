using Engine.Core;

namespace Code.Infrastructure.Tools;

/// <summary>Gives <see cref="GameRestart"/> the moment between the old scene's unload and the new one's build.</summary>
internal sealed class RestartOnUnload : EngineSystem
{
    private static RestartOnUnload? instance;

    public static void EnsureAdded()
    {
        if (instance is not null) return;
        instance = new RestartOnUnload();
        EngineLoop.AddSystem(instance);
    }

    public override void OnSceneUnloaded(Scene scene) => GameRestart.OnSceneGone();

    public override void OnReset() => GameRestart.Forget();
}
