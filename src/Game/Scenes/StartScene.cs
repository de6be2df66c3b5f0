using Engine.Core;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>The scene the game opens in (build index 0): the title with a line under it.</summary>
public static class StartScene
{
    public const string Name = "Start";
    public const string Path = "Scenes/Start";
    public const string Title = "Bleakmoor";
    public const string Subtitle = "A moor at dusk. Press Escape to quit.";

    public static SceneEntry Entry => new(0, Name, Path, Build);

    public static void Build(Scene scene)
    {
        GameContent.EnsureRegistered();
        var title = new GameObject("Title");
        var card = title.AddComponent<TitleCard>();
        card.text = Title;
        card.subtitle = Subtitle;
        title.AddComponent<TitleQuitKey>();
    }
}
