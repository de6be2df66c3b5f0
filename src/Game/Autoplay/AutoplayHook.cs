using Code.Infrastructure.Player;
using Code.Infrastructure.Tools;
using Engine.Core;

namespace Game.Autoplay;

/// <summary>Lets the bot play: from <see cref="Enable"/> on, every scene that loads with a character gets one,
/// and a title with a start button gets the bot that presses New game (<see cref="TitleBot"/>).</summary>
public static class AutoplayHook
{
    public const string BotName = "Autoplay Bot";
    public const string TitleBotName = "Autoplay Title Bot";

    /// <summary>Called once by the runner for <c>--autoplay</c>; calling again changes nothing.</summary>
    public static void Enable()
    {
        BotDeadline.Reset();
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    /// <summary>Puts a bot in the active scene when it has a character to play; returns it, or null.</summary>
    public static AutoplayBot? AddBot()
    {
        if (EngineObject.FindObjectOfType<PlayerNavigatorAndRotator>(true) is null) return null;
        return new GameObject(BotName).AddComponent<AutoplayBot>();
    }

    /// <summary>Puts a title bot in the active scene when it is a title with a start button; returns it, or null.</summary>
    public static TitleBot? AddTitleBot()
    {
        if (EngineObject.FindObjectOfType<InitGame>(true) is null) return null;
        return new GameObject(TitleBotName).AddComponent<TitleBot>();
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (AddBot() is null) AddTitleBot();
    }
}
