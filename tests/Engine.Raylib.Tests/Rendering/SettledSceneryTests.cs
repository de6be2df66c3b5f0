/*
 * Drives SettledScenery by hand, frame by frame, and checks when renderers join its merged groups
 * and when they leave. Frame plays the part of a renderer's frame: it raises the counter, calls
 * Observe for each renderer and closes with EndFrame. Settle repeats that until renderers that
 * stood still have joined. The tests then change, hide or vary the renderers and read the result
 * from Observe's return value and from Groups.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests.Rendering;

/// <summary>Which renderers are merged as settled scenery, and when they leave it; no window needed.</summary>
public sealed class SettledSceneryTests : IDisposable
{
    private readonly SettledScenery scenery = new();
    /// <summary>
    /// Number of the latest frame, raised before use so that the first is 1. It must go on rising
    /// within a test, since settling is measured in frames.
    /// </summary>
    private int frame;

    /// <summary>
    /// EngineLoop is static, so state left by one test could reach another; it is reset before each
    /// test and again in Dispose.
    /// </summary>
    public SettledSceneryTests() => EngineLoop.Reset();

    public void Dispose() => EngineLoop.Reset();

    [Fact]
    public void ARendererStandingStill_JoinsAfterTheSettleFrames_AndStaysJoined()
    {
        var wall = Renderer(Color.Gray);

        var joinedAt = -1;
        for (var i = 0; i < SettledScenery.SettleFrames + 2 * SettledScenery.CheckEvery && joinedAt < 0; i++)
        {
            if (Frame(wall)) joinedAt = frame;
        }

        // First seen in frame 1; it joins at the first check once it stood still long enough.
        Assert.InRange(joinedAt, SettledScenery.SettleFrames + 1, SettledScenery.SettleFrames + SettledScenery.CheckEvery);
        Assert.True(Frame(wall));
        var group = Assert.Single(scenery.Groups);
        Assert.Same(wall, Assert.Single(group.Members).Renderer);
        // Joining marks the group dirty, and nothing in this test clears the flag.
        Assert.True(group.Dirty);
    }

    /// <summary>
    /// Even a shift of 0.01 counts. The last two alter nothing visible: the new material has the
    /// same grey, and MarkChanged is called on an unedited mesh.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer>> Changes => new()
    {
        { "moved", r => r.transform.position += new Vector3(0f, 0f, 0.01f) },
        { "recoloured", r => r.sharedMaterial!.color = Color.Red },
        { "made to glow", r => r.sharedMaterial!.emission = Color.White },
        { "made see-through", r => r.sharedMaterial!.transparent = true },
        { "given another material", r => r.sharedMaterial = new Material(Color.Gray) },
        { "its mesh edited", r => r.mesh!.MarkChanged() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AJoinedRendererThatChanges_LeavesInTheSameFrame(string change, Action<MeshRenderer> apply)
    {
        var wall = Renderer(Color.Gray);
        Settle(wall);
        // Cleared by hand, so that the true asserted below can only come from the renderer
        // leaving.
        scenery.Groups[0].Dirty = false;

        apply(wall);

        Assert.False(Frame(wall), change);
        // The emptied group stays in the list; only its member is gone.
        Assert.Empty(scenery.Groups[0].Members);
        Assert.True(scenery.Groups[0].Dirty);
    }

    [Fact]
    public void ARendererThatLeft_WaitsTwiceAsLongBeforeItJoinsAgain()
    {
        var door = Renderer(Color.Gray);
        Settle(door);
        door.transform.position += Vector3.UnitY;
        Frame(door);

        // Counted from the frame after it moved to the frame it joins.
        var frames = 1;
        while (!Frame(door) && frames < 10 * SettledScenery.SettleFrames) frames++;

        // The same window as for a first join, counted from the frame after the last change, with
        // the settle time doubled.
        Assert.InRange(frames, 2 * SettledScenery.SettleFrames, 2 * SettledScenery.SettleFrames + SettledScenery.CheckEvery - 1);
    }

    [Fact]
    public void AJoinedRendererNotSeenInAFrame_LeavesAtTheFramesEnd()
    {
        var shown = Renderer(Color.Gray);
        var hidden = Renderer(Color.Gray, new Vector3(3f, 0f, 0f));
        Settle(shown, hidden);

        // A frame played by hand, because Frame would observe all it is given: hidden is left out,
        // and EndFrame drops it.
        frame++;
        Assert.True(scenery.Observe(shown, 0, shown.transform.localToWorldMatrix, frame));
        scenery.EndFrame(frame);

        Assert.Same(shown, Assert.Single(scenery.Groups[0].Members).Renderer);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0f, true)]
    public void DissolvingOrSeeThroughRenderers_NeverJoin(float dissolve, bool seeThrough)
    {
        var body = Renderer(Color.Gray);
        body.sharedMaterial!.dissolveAmount = dissolve;
        body.sharedMaterial.transparent = seeThrough;

        for (var i = 0; i < 3 * SettledScenery.SettleFrames; i++) Assert.False(Frame(body));
        // Not even an empty group is made for a renderer that cannot join.
        Assert.Empty(scenery.Groups);
    }

    [Fact]
    public void Slots_AreGroupedByGlowAndGloss_NotByColour()
    {
        var grey = Renderer(Color.Gray);
        var red = Renderer(Color.Red, new Vector3(2f, 0f, 0f));
        var glossy = Renderer(Color.Gray, new Vector3(4f, 0f, 0f));
        glossy.sharedMaterial!.glossiness = 0.5f;
        var lamp = Renderer(Color.Gray, new Vector3(6f, 0f, 0f));
        lamp.sharedMaterial!.emission = Color.FromHex("#FFB000");

        Settle(grey, red, glossy, lamp);

        Assert.Equal(3, scenery.Groups.Count);
        // A default Look has neither gloss nor glow. Grey and red share it because merging
        // multiplies the material's colour into the vertices.
        Assert.Equal(2, Assert.Single(scenery.Groups, g => g.Look == default).Members.Count);
        Assert.Same(glossy, Assert.Single(Assert.Single(scenery.Groups, g => g.Look.glossiness == 0.5f).Members).Renderer);
        Assert.Same(lamp, Assert.Single(Assert.Single(scenery.Groups, g => g.Look.emissionR > 0.9f).Members).Renderer);
    }

    // Frames enough for renderers standing still from the first of them to have joined.
    private void Settle(params MeshRenderer[] renderers)
    {
        // Equals the latest joining frame allowed in the first test, so the deciding check has
        // surely passed.
        for (var i = 0; i < SettledScenery.SettleFrames + SettledScenery.CheckEvery; i++) Frame(renderers);
    }

    // One frame in which every renderer given is seen; true when the (first) one is drawn merged.
    private bool Frame(params MeshRenderer[] renderers)
    {
        frame++;
        var merged = false;
        for (var i = 0; i < renderers.Length; i++)
        {
            // Observed even when the result is ignored, since a joined renderer that goes unseen
            // leaves at EndFrame.
            var drawnMerged = scenery.Observe(renderers[i], i, renderers[i].transform.localToWorldMatrix, frame);
            if (i == 0) merged = drawnMerged;
        }
        scenery.EndFrame(frame);
        return merged;
    }

    /// <summary>
    /// Each renderer gets its own mesh and material, so changing one in a test leaves the others as
    /// they were.
    /// </summary>
    private static MeshRenderer Renderer(Color colour, Vector3 position = default)
    {
        var go = new GameObject("Wall");
        go.transform.position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = MeshFactory.Cube();
        renderer.sharedMaterial = new Material(colour);
        return renderer;
    }
}
