using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>Pieces the engine sample scenes share: lit shapes, solid boxes, a looking-down camera and the moon.</summary>
internal static class SampleKit
{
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
}
