/*
 * Covers the state that rendering reads: the lists and active vignette in RenderWorld, the static
 * RenderQuality settings, trail points and blob shadows. Tests that create objects reset
 * EngineLoop first, which also empties the draw list. Those that only change RenderQuality put its
 * defaults back at the end instead.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderModelTests
{
    [Fact]
    public void Renderers_LeaveTheDrawListWhenDisabledOrDestroyed_AndAResetEmptiesIt()
    {
        EngineLoop.Reset();
        var a = new GameObject("A").AddComponent<MeshRenderer>();
        var b = new GameObject("B").AddComponent<MeshRenderer>();
        Assert.Equal(2, RenderWorld.MeshRenderers.Count);
        // The two ways out differ: a disabled renderer can return to the list, as the next lines
        // show, while a destroyed one is gone.
        a.enabled = false;
        EngineObject.DestroyImmediate(b.gameObject);
        Assert.Equal(0, RenderWorld.MeshRenderers.Count);
        a.enabled = true;
        Assert.Equal(1, RenderWorld.MeshRenderers.Count);
        EngineLoop.Reset();
        Assert.Equal(0, RenderWorld.MeshRenderers.Count);
    }

    [Fact]
    public void Vignette_ClampsItsSettings_AndOnlyAnActiveOneCounts()
    {
        EngineLoop.Reset();
        var volume = new GameObject("Post").AddComponent<Volume>();
        var vignette = volume.profile.Add<Vignette>();
        // Clamping shows on reading the value back: 3 becomes the upper limit 1, and -1 becomes
        // 0.01, so smoothness never reaches zero here.
        vignette.intensity.value = 3f;
        vignette.smoothness.value = -1f;
        Assert.Equal(1f, vignette.intensity.value);
        Assert.Equal(0.01f, vignette.smoothness.value);
        Assert.Same(vignette, RenderWorld.ActiveVignette);
        // Adding a second vignette hands back the first, so a profile holds one of the kind and
        // earlier settings survive.
        Assert.Same(vignette, volume.profile.Add<Vignette>());
        vignette.active = false;
        Assert.Null(RenderWorld.ActiveVignette);
    }

    [Theory]
    [InlineData(1, 7, true)]
    [InlineData(2, 7, false)]
    [InlineData(2, 8, true)]
    [InlineData(3, 9, true)]
    [InlineData(0, 5, true)]
    public void FrameInterval_RedrawsEveryNthFrame(int interval, int frame, bool drawn)
    {
        // A frame is drawn when its number divides evenly by the interval: 7 % 2 = 1 is skipped, 8
        // % 2 = 0 and 9 % 3 = 0 are drawn. An interval of 0 draws as well instead of dividing by
        // zero.
        RenderQuality.renderFrameInterval = interval;
        Assert.Equal(drawn, RenderQuality.IsRenderFrame(frame));
        RenderQuality.ResetToDefaults();
    }

    [Fact]
    public void RenderScale_StaysWithinItsRange()
    {
        RenderQuality.renderScale = 0.8f;
        Assert.Equal(0.8f, RenderQuality.renderScale);
        RenderQuality.renderScale = 0f;
        Assert.Equal(0.25f, RenderQuality.renderScale);
        // NaN fails every comparison and would slip through a plain clamp, so it needs its own
        // outcome: full scale, not the lower limit.
        RenderQuality.renderScale = float.NaN;
        Assert.Equal(1f, RenderQuality.renderScale);
        RenderQuality.ResetToDefaults();
    }

    [Fact]
    public void Trail_ForgetsPointsOlderThanItsTime()
    {
        EngineLoop.Reset();
        var shot = new GameObject("Shot");
        var trail = shot.AddComponent<TrailRenderer>();
        trail.time = 0.1f;
        for (var i = 0; i < 12; i++)
        {
            // The move comes before the step, so the point recorded in that step is the new
            // position and has age 0. Index 0 is the newest point.
            shot.transform.position = new Vector3(i, 0f, 0f);
            EngineLoop.Step(1f / 60f);
        }
        // 0.1 s at 60 frames a second keeps six or seven points, the newest where the shot is.
        Assert.InRange(trail.positionCount, 6, 7);
        Assert.Equal(new Vector3(11f, 0f, 0f), trail.GetPosition(0, out var age));
        Assert.Equal(0f, age, 4);
    }

    [Fact]
    public void BlobShadow_ShrinksAndFadesWithHeight()
    {
        EngineLoop.Reset();
        var shadow = new GameObject("Token").AddComponent<BlobShadow>();
        shadow.Evaluate(out var groundRadius, out var groundAlpha);
        shadow.transform.position = new Vector3(0f, 3f, 0f);
        shadow.Evaluate(out var highRadius, out var highAlpha);
        // The object starts at the origin, where the shadow has its full alpha of 0.35; at height
        // 3 it is weaker and smaller, and at 10 it is exactly 0.
        Assert.Equal(0.35f, groundAlpha, 4);
        Assert.True(highRadius < groundRadius && highAlpha < groundAlpha);
        shadow.transform.position = new Vector3(0f, 10f, 0f);
        shadow.Evaluate(out _, out var goneAlpha);
        Assert.Equal(0f, goneAlpha);
    }
}
