using System.Numerics;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.UI;
using Game.Art.Title;

namespace Game.Templates;

/// <summary>
/// The run's loading screen: an opaque night-blue cover over everything, with a thin crescent moon, the game's
/// name and a quiet "Loading" under it. Its canvas group is the <see cref="LoadingScreen"/>'s background, so
/// the whole cover fades as one; it starts fully off.
/// </summary>
public static class LoadingCover
{
    public const string Caption = "Loading";

    /// <summary>Above every other canvas of the game, menus included.</summary>
    public const int SortingOrder = 1000;

    public static LoadingScreen Build()
    {
        var canvas = UiFactory.CreateCanvas("Loading Screen", SortingOrder);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        var screen = canvas.gameObject.AddComponent<LoadingScreen>();
        screen.background = group;
        UiFactory.CreateImage("Cover", canvas.transform, TitleArt.Cover).rectTransform.Stretch();
        var moon = UiFactory.CreateIcon("Crescent", canvas.transform, TitleArt.Crescent);
        moon.rectTransform.Place(TextAnchor.MiddleCenter, new Vector2(0f, 90f), new Vector2(150f, 150f));
        var name = UiFactory.CreateText("Name", canvas.transform, Scenes.StartScene.Title, 64f, TextAnchor.MiddleCenter, bold: true);
        name.color = UiPalette.Text.WithAlpha(0.9f);
        name.rectTransform.Place(TextAnchor.MiddleCenter, new Vector2(0f, -40f), new Vector2(900f, 90f));
        var caption = UiFactory.CreateText("Caption", canvas.transform, Caption, 30f, TextAnchor.MiddleCenter);
        caption.color = UiPalette.Accent.WithAlpha(0.85f);
        caption.rectTransform.Place(TextAnchor.MiddleCenter, new Vector2(0f, -110f), new Vector2(600f, 50f));
        return screen;
    }
}
