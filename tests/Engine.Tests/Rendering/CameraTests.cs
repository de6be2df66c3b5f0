/*
 * Checks the camera's conversions between world points, screen points and rays, and how the main
 * camera is chosen. The projection tests share a 1280 by 720 screen and a 60° camera from
 * LookingAlongZ, so the expected pixels can be worked out by hand. Screen points carry the depth
 * along the view in Z, which makes the conversion reversible.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void WorldToScreenPoint_PutsTheOriginAtTheLowerLeft()
    {
        var camera = LookingAlongZ();
        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);
        // Right in the world is right on the screen; up is a larger y (measured from the bottom).
        var right = camera.WorldToScreenPoint(new Vector3(2f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 2f, 10f));
        Assert.True(right.X > 640f);
        Assert.True(up.Y > 360f);
        // At 60° vertical view, a point tan(30°)·z above the axis lies on the top edge.
        var top = camera.WorldToScreenPoint(new Vector3(0f, MathF.Tan(MathF.PI / 6f) * 10f, 10f));
        Assert.Equal(720f, top.Y, 1);
    }

    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(1280f, 720f, 12f)]
    [InlineData(100f, 650f, 30f)]
    public void ScreenToWorldPoint_UndoesWorldToScreenPoint(float x, float y, float z)
    {
        var camera = LookingAlongZ();
        camera.transform.SetPositionAndRotation(new Vector3(3f, 14f, -10f), Rotations.Euler(55f, 20f, 0f));
        var world = camera.ScreenToWorldPoint(new Vector3(x, y, z));
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 3);
    }

    [Fact]
    public void ScreenPointToRay_PassesThroughTheWorldPointSeenThere()
    {
        var camera = LookingAlongZ();
        // Looks from (0, 14, -10) straight at the world origin, so the target is off the centre of
        // the screen and the ray has to be tilted to reach it.
        camera.transform.SetPositionAndRotation(new Vector3(0f, 14f, -10f), Rotations.LookRotation(new Vector3(0f, -14f, 10f)));
        var target = new Vector3(1.5f, 0f, 2f);
        var screen = camera.WorldToScreenPoint(target);
        var ray = camera.ScreenPointToRay(screen);
        // Projecting the target onto the ray gives the distance to its nearest point. This needs a
        // direction of unit length, or GetPoint would land elsewhere.
        var along = Vector3.Dot(target - ray.origin, ray.direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f);
    }

    [Fact]
    public void Orthographic_MapsOrthographicSizeToHalfTheHeight()
    {
        var camera = LookingAlongZ();
        camera.orthographic = true;
        camera.orthographicSize = 4f;
        var top = camera.WorldToScreenPoint(new Vector3(0f, 4f, 20f));
        // Half the width is 4 · 1280 / 720, about 7.11 units. The two points lie at depths 20 and
        // 3, yet both land on an edge, so depth does not scale the picture.
        var side = camera.WorldToScreenPoint(new Vector3(4f * 1280f / 720f, 0f, 3f));
        Assert.Equal(720f, top.Y, 2);
        Assert.Equal(1280f, side.X, 2);
    }

    [Fact]
    public void Main_PrefersTheCameraTaggedMainCamera()
    {
        EngineLoop.Reset();
        // Created before the tagged camera, so simply taking the first one would fail. It becomes
        // the fallback once the tagged one is disabled.
        new GameObject("Overlay").AddComponent<Camera>();
        var tagged = new GameObject("Game") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.main);
        tagged.enabled = false;
        Assert.Equal("Overlay", Camera.main!.name);
    }

    /// <summary>
    /// Resets the engine before creating the camera, so call it first in a test: objects made
    /// earlier would not belong to the fresh scene.
    /// </summary>
    private static Camera LookingAlongZ()
    {
        EngineLoop.Reset();
        Screen.SetSize(1280, 720);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = 60f;
        return camera;
    }
}
