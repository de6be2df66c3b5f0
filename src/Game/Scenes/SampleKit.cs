using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// Pieces the engine sample scenes share: lit shapes, solid boxes, a looking-down camera and the moon, and
/// the caption with the sample's name and status line.
/// </summary>
internal static class SampleKit
{
    /// <summary>The caption's panel, top-left, in reference pixels (1920 × 1080): clear of the demo in the middle.</summary>
    public static readonly Vector2 CaptionOffset = new(32f, -32f);
    public static readonly Vector2 CaptionSize = new(720f, 100f);
    /// <summary>A main camera at <paramref name="position"/> looking at <paramref name="target"/>, and the moonlight.</summary>
    public static void AddCameraAndLight(float fieldOfView, Vector3 position, Vector3 target)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().fieldOfView = fieldOfView;
        camera.transform.position = position;
        camera.transform.LookAt(target);
        var moon = new GameObject("Moonlight");
        moon.transform.rotation = Rotations.LookRotation(new Vector3(0.4f, -1f, 0.3f));
        moon.AddComponent<Light>().intensity = 1.05f;
    }

    /// <summary>A box that is drawn and blocks, on <paramref name="layer"/>, turned by <paramref name="yawDegrees"/>.</summary>
    public static GameObject Solid(string name, Vector3 position, Vector3 size, int layer, Color colour, float yawDegrees = 0f)
    {
        var go = Shape(name, MeshFactory.Cube(size), colour, position);
        go.layer = layer;
        go.transform.rotation = Rotations.Euler(0f, yawDegrees, 0f);
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A drawn mesh with a material of its own colour, and nothing else.</summary>
    public static GameObject Shape(string name, Mesh mesh, Color colour, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = new Material(colour, name);
        return go;
    }

    /// <summary>The sample's name over its status line, in a panel in the top-left corner; returns the status line.</summary>
    public static Text Caption(string title)
    {
        var canvas = UiFactory.CreateCanvas(title + " Caption");
        var panel = UiFactory.CreatePanel("Caption", canvas.transform);
        panel.rectTransform.Place(TextAnchor.UpperLeft, CaptionOffset, CaptionSize);
        panel.raycastTarget = false;
        var name = UiFactory.CreateText("Title", panel.transform, title, 30f, TextAnchor.UpperLeft, bold: true);
        name.rectTransform.Stretch(new RectOffset(22f, 22f, 16f, 46f));
        var status = UiFactory.CreateText("Status", panel.transform, "", 22f, TextAnchor.UpperLeft);
        status.color = UiPalette.Accent;
        status.rectTransform.Stretch(new RectOffset(22f, 22f, 56f, 8f));
        return status;
    }
}
