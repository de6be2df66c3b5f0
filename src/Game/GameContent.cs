using Game.Art.Sounds;

namespace Game;

/// <summary>
/// The game's content that the engine holds by name: the layer names and the sounds (the pictures register
/// themselves when <see cref="Art.Icons.GameIcons"/> is first used). The game's start-up registers it; every
/// scene builder makes sure of it too, so a scene built by a test or a tool finds it.
/// </summary>
public static class GameContent
{
    public static void EnsureRegistered()
    {
        GameLayers.EnsureNamed();
        GameSounds.EnsureRegistered();
    }
}
