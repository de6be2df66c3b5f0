using Engine.Core;

namespace Game.Runtime;

/// <summary>
/// Sweeps the young generation once a scene is loaded, in the frame that is long anyway: play then starts with
/// its whole budget ahead of it, and what dies young in play (shots, effects, loot) takes many minutes to fill
/// it, instead of the rest of the load's garbage bringing a collection into the first fight.
/// </summary>
public static class LoadSweep
{
    /// <summary>Sweeps after every later scene load, after the other listeners of the load; a second call changes nothing.</summary>
    public static void Install()
    {
        SceneManager.sceneLoaded -= Sweep;
        SceneManager.sceneLoaded += Sweep;
    }

    private static void Sweep(Scene loaded) => GC.Collect(0, GCCollectionMode.Forced, blocking: true);
}
