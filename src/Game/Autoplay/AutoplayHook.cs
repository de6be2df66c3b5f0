using Code.Infrastructure.Player;
using Engine.Core;

namespace Game.Autoplay;

/// <summary>Lets the bot play: from <see cref="Enable"/> on, every scene that loads with a character gets one.</summary>
public static class AutoplayHook
{
    public const string BotName = "Autoplay Bot";

    /// <summary>Called once by the runner for <c>--autoplay</c>; calling again changes nothing.</summary>
    public static void Enable()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    /// <summary>Puts a bot in the active scene when it has a character to play; returns it, or null.</summary>
    public static AutoplayBot? AddBot()
    {
        if (EngineObject.FindObjectOfType<PlayerNavigatorAndRotator>(true) is null) return null;
        return new GameObject(BotName).AddComponent<AutoplayBot>();
    }

    private static void OnSceneLoaded(Scene scene) => AddBot();
}
