using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Arena;

/// <summary>
/// The far version in the real window (under xvfb-run): a body of each kind standing in the top third of the
/// screen, drawn near and then far in the same still moment, differs only in a few pixels along the outlines,
/// so a piece welded into the far trunk in the wrong place (a head off its neck, a pelvis off its hips) shows.
/// </summary>
public sealed class EnemyDetailWindowTests(ITestOutputHelper output)
{
    // A channel apart by more than this counts the pixel as changed.
    private const int ChannelStep = 40;

    // Changed pixels a far body may cost at most: its facets along the outline; a misplaced head alone is some 150.
    private const int PixelsPerBody = 60;

    private static readonly Vector3 Standing = new(-6.5f, 0f, 2f);

    [SkippableFact]
    public void ABodyOfEachKind_LooksTheSameFarAsNear()
    {
        WindowDisplay.Require();
        TestWindow.Run(() =>
        {
            var backend = TestWindow.Open();
            var world = ArenaWorld.Load();
            world.HoldFire();
            world.Step(2);
            // In the hall's west half, with open ground ahead: the bodies start 6 m up the screen and walk in a second.
            world.Teleport(Standing);
            string[] kinds = ["skeleton", "putrid_zombie", "metal_zombie"];
            var bodies = new List<ArenaWorld.EnemyBody>();
            for (var i = 0; i < kinds.Length; i++) bodies.Add(world.Summon(kinds[i], Standing + new Vector3(-2.2f + 2.2f * i, 0f, 6f)));
            world.StepSeconds(1f);
            Time.timeScale = 0f;
            EngineLoop.Backend = backend;
            var near = Path.Combine(AppContext.BaseDirectory, "bodies-near.png");
            var far = Path.Combine(AppContext.BaseDirectory, "bodies-far.png");

            Draw(backend, 1000f, near);
            Draw(backend, 0f, far);

            var nearPicture = PngImage.Read(near);
            var farPicture = PngImage.Read(far);
            Assert.All(RenderWorld.LodGroups.Span.ToArray(), g => Assert.True(g.isFar));
            foreach (var body in bodies)
            {
                var (drawn, changed) = Compare(nearPicture, farPicture, body.position);
                output.WriteLine($"{body.gameObject.name}: {drawn} pixels of body, {changed} changed far");
                Assert.True(drawn > 300, $"{body.gameObject.name} is not on the screen");
                Assert.InRange(changed, 0, PixelsPerBody);
            }
        });
    }

    // A few frames with every body's far distance set, time standing still, the last one saved.
    private static void Draw(Engine.Raylib.RaylibBackend backend, float farDistance, string shot)
    {
        foreach (var group in RenderWorld.LodGroups.Span.ToArray()) group.farDistance = farDistance;
        WindowFrames.Run(backend, 3, shot);
    }

    // Within the box round the body on the screen: the pixels that are not the ground's (the body's own) in
    // the near picture, and the pixels that changed in the far one.
    private static (int drawn, int changed) Compare(PngImage near, PngImage far, Vector3 feet)
    {
        var camera = Camera.main!;
        var (left, bottom) = near.RowsFromTop(camera.WorldToScreenPoint(feet));
        var (_, top) = near.RowsFromTop(camera.WorldToScreenPoint(feet + new Vector3(0f, 2f, 0f)));
        var half = (bottom - top) / 2 + 10;
        int drawn = 0, changed = 0;
        for (var y = Math.Max(0, top - 10); y <= Math.Min(near.Height - 1, bottom + 10); y++)
        {
            for (var x = Math.Max(0, left - half); x <= Math.Min(near.Width - 1, left + half); x++)
            {
                var p = near.Pixel(x, y);
                var q = far.Pixel(x, y);
                if (p.R + p.G + p.B > 200 || Math.Abs(p.R - p.G) > 40) drawn++;
                if (Math.Abs(p.R - q.R) > ChannelStep || Math.Abs(p.G - q.G) > ChannelStep || Math.Abs(p.B - q.B) > ChannelStep) changed++;
            }
        }
        return (drawn, changed);
    }
}
