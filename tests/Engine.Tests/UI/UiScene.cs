using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A fresh engine with a 1920 × 1080 screen, so one canvas unit is one pixel, and finger helpers.</summary>
internal static class UiScene
{
    public const float Frame = 1f / 60f;

    public static Canvas Start(int width = 1920, int height = 1080)
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        Screen.SetSize(width, height);
        return UiFactory.CreateCanvas("Canvas");
    }

    /// <summary>A rectangle image placed with its lower-left corner at (x, y) of the screen (scale 1).</summary>
    public static Image Box(Transform parent, string name, float x, float y, float w, float h, int layer = UiPalette.UiLayer)
    {
        var image = UiFactory.CreateImage(name, parent, Color.White);
        image.rectTransform.anchorMin = image.rectTransform.anchorMax = Vector2.Zero;
        image.rectTransform.pivot = Vector2.Zero;
        image.rectTransform.anchoredPosition = new Vector2(x, y);
        image.rectTransform.sizeDelta = new Vector2(w, h);
        image.gameObject.layer = layer;
        return image;
    }

    public static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) EngineLoop.Step(Frame);
    }

    public static void Tap(Vector2 at, int finger = 0)
    {
        InputSystem.InjectFingerDown(finger, at);
        Step();
        InputSystem.InjectFingerUp(finger, at);
        Step();
    }
}
