/*
 * Draws small UI scenes into a real window and reads pixels back to check that layout, shape, tint
 * and text end up where they were placed. A test hands its body to Window.Run, calls Begin to set
 * up the stage, the desktop UI and a camera, builds canvases through UiFactory, and gets a picture
 * from Stage.Draw. Screen-space samples are taken relative to drawRect, read after drawing, so
 * they follow the window's actual scale. The pointer test uses the same setup to check input
 * instead of pixels.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Raylib.Tests.Support;
using Engine.Raylib.UI;
using Engine.Rendering;
using Engine.UI;
using Xunit.Abstractions;
using Picture = Engine.Raylib.Tests.Support.Picture;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Tests;

/// <summary>The UI painter and the device reader in the real window (the UI toolkit's side of the
/// backend): pixels are checked where the layout put things.</summary>
public sealed class UiWindowTests(ITestOutputHelper output) : IDisposable
{
    private static readonly Raylib_cs.Color Fog = new(27, 34, 48, 255);
    private readonly TempFolder folder = new();
    /// <summary>
    /// Null until Begin has run, so Dispose has to allow for a test whose body never got that far.
    /// </summary>
    private DesktopUi? ui;

    private void Begin(RaylibBackend window)
    {
        Stage.Begin(window);
        ui = DesktopUi.Install(openAudio: false);
        Stage.Camera(new Vector3(0f, 10f, -10f), Vector3.Zero);
    }

    [SkippableFact]
    public void Panels_ShowTheirColourWhereTheyAreLaidOut_WithRoundedCorners_AndBlendByAlpha()
    {
        Window.Run(window =>
        {
            Begin(window);
            var canvas = UiFactory.CreateCanvas("Canvas");
            var solid = UiFactory.CreateImage("Solid", canvas.transform, UiPalette.Accent, 40f);
            // Offsets are measured from the named corner with y growing upwards, so (100, -100)
            // moves right and down from the upper left, while (-100, 100) below moves left and up
            // from the lower right.
            solid.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(100, -100), new Vector2(600, 300));
            var glass = UiFactory.CreateImage("Glass", canvas.transform, Color.White.WithAlpha(0.5f));
            glass.rectTransform.Place(TextAnchor.LowerRight, new Vector2(-100, 100), new Vector2(400, 300));

            var picture = Stage.Draw(window, folder);

            var r = solid.drawRect;
            var inside = picture.At(r.center.X, r.center.Y);
            output.WriteLine($"panel at {r}: centre {Picture.Describe(inside)}, corner {Picture.Describe(picture.At(r.xMin + 1, r.yMax - 1))}");
            Assert.True(Picture.Difference(inside, new Raylib_cs.Color(255, 176, 0, 255)) <= 2);
            // One pixel in from both sides of the corner lies outside the rounding, so the
            // background must show there, while three pixels in at mid-height, where the edge is
            // straight, is already full colour.
            Assert.True(Picture.Difference(picture.At(r.xMin + 1, r.yMax - 1), Fog) <= 2);
            Assert.True(Picture.Difference(picture.At(r.xMin + 3, r.center.Y), new Raylib_cs.Color(255, 176, 0, 255)) <= 2);
            Assert.True(Picture.Difference(picture.At(r.xMin - 3, r.center.Y), Fog) <= 2);
            var g = glass.drawRect;
            var half = picture.At(g.center.X, g.center.Y);
            // White at alpha 0.5 over the fog's red of 27 gives (27 + 255) / 2 = 141, so 138 to
            // 144 is accepted to leave room for rounding.
            Assert.InRange(half.R, (Fog.R + 255) / 2 - 3, (Fog.R + 255) / 2 + 3);
        });
    }

    [SkippableFact]
    public void AnOutlinedImage_DrawsOnlyItsEdge_InsideItsRectangle_WithRoundedCorners()
    {
        Window.Run(window =>
        {
            Begin(window);
            var canvas = UiFactory.CreateCanvas("Canvas");
            var frame = UiFactory.CreateImage("Frame", canvas.transform, UiPalette.Accent, 40f);
            frame.outlineWidth = 12f;
            frame.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(600, 300));

            var picture = Stage.Draw(window, folder);

            var r = frame.drawRect;
            // The outline is given in canvas units, and drawScale turns it into pixels. Half a
            // stroke in from the edge is the middle of the line, two strokes in is past it: at
            // scale 1 that is 6 and 24 pixels.
            var t = 12f * frame.drawScale.Y;
            var accent = new Raylib_cs.Color(255, 176, 0, 255);
            output.WriteLine($"frame at {r}, stroke {t} px: edge {Picture.Describe(picture.At(r.xMin + t * 0.5f, r.center.Y))}, inside {Picture.Describe(picture.At(r.xMin + t * 2f, r.center.Y))}");
            Assert.True(Picture.Difference(picture.At(r.xMin + t * 0.5f, r.center.Y), accent) <= 2);
            Assert.True(Picture.Difference(picture.At(r.center.X, r.yMax - t * 0.5f), accent) <= 2);
            Assert.True(Picture.Difference(picture.At(r.xMin + t * 2f, r.center.Y), Fog) <= 2);
            Assert.True(Picture.Difference(picture.At(r.center.X, r.center.Y), Fog) <= 2);
            Assert.True(Picture.Difference(picture.At(r.xMin - 2f, r.center.Y), Fog) <= 2);
            // The point is inside the rectangle but outside the arc: a corner radius of 40 at
            // scale 1 leaves about 11.7 pixels free from each side along the diagonal.
            Assert.True(Picture.Difference(picture.At(r.xMin + 2f, r.yMax - 2f), Fog) <= 2);
        });
    }

    [SkippableFact]
    public void APicture_DrawsItsShapesInTheirColoursTimesTheImages_AndMirrorsWithItsImage()
    {
        Window.Run(window =>
        {
            Begin(window);
            // The two boxes span -1 to 1, red on the left half and white on the right, so a
            // mirrored drawing can be told from a plain one.
            var halves = PictureRegistry.Register(new PictureBuilder("Test halves")
                .Box(-1f, -1f, 0f, 1f, Color.FromHex("#FF0000"))
                .Box(0f, -1f, 1f, 1f, Color.White)
                .Build());
            var canvas = UiFactory.CreateCanvas("Canvas");
            var plain = UiFactory.CreateIcon("Plain", canvas.transform, halves, new Color(0.5f, 1f, 1f));
            plain.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(100, -100), new Vector2(200, 200));
            var mirrored = UiFactory.CreateIcon("Mirrored", canvas.transform, halves, new Color(0.5f, 1f, 1f));
            mirrored.rectTransform.Place(TextAnchor.UpperLeft, new Vector2(400, -100), new Vector2(200, 200));
            // A negative x scale flips the icon inside its rectangle; the samples from m below
            // still count from xMin on the left, and so expect the colours swapped.
            mirrored.transform.localScale = new Vector3(-1f, 1f, 1f);

            var picture = Stage.Draw(window, folder);

            // Shape colour times tint (0.5, 1, 1): red keeps only half its red channel, 255 * 0.5
            // = 127.5, about 128, and white becomes (128, 255, 255).
            var (redHalf, whiteHalf) = (new Raylib_cs.Color(128, 0, 0, 255), new Raylib_cs.Color(128, 255, 255, 255));
            var p = plain.drawRect;
            var m = mirrored.drawRect;
            output.WriteLine($"plain {Picture.Describe(picture.At(p.xMin + 50, p.center.Y))} | {Picture.Describe(picture.At(p.xMax - 50, p.center.Y))}");
            Assert.True(Picture.Difference(picture.At(p.xMin + 50, p.center.Y), redHalf) <= 2);
            Assert.True(Picture.Difference(picture.At(p.xMax - 50, p.center.Y), whiteHalf) <= 2);
            Assert.True(Picture.Difference(picture.At(m.xMin + 50, m.center.Y), whiteHalf) <= 2);
            Assert.True(Picture.Difference(picture.At(m.xMax - 50, m.center.Y), redHalf) <= 2);
        });
    }

    [SkippableFact]
    public void Labels_DrawTheirGlyphsInsideTheirRectangle_AndLinksInTheAccentColour()
    {
        Window.Run(window =>
        {
            Begin(window);
            var canvas = UiFactory.CreateCanvas("Canvas");
            var label = UiFactory.CreateText("Label", canvas.transform, "MMMM <link=\"x\">WWWW</link>", 72f, TextAnchor.MiddleLeft, bold: true);
            label.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(900, 120));
            label.color = Color.White;

            var picture = Stage.Draw(window, folder);

            var r = label.drawRect;
            int white = 0, accent = 0, outside = 0;
            for (var y = (int)r.yMin - 20; y < (int)r.yMax + 20; y++)
            {
                for (var x = (int)r.xMin - 20; x < (int)r.xMax + 20; x++)
                {
                    var c = picture.At(x, y);
                    var isInside = r.Contains(new Vector2(x, y));
                    // Only strongly coloured pixels are counted; the blended ones at glyph edges
                    // match neither test. Accent is recognised by strong red, a green around 176
                    // and hardly any blue.
                    if (c.R > 200 && c.G > 200 && c.B > 200) white += isInside ? 1 : 0;
                    if (c.R > 200 && c.G is > 140 and < 200 && c.B < 60) accent += isInside ? 1 : 0;
                    if (!isInside && Picture.Difference(c, Fog) > 12) outside++;
                }
            }
            output.WriteLine($"white {white}, accent {accent}, marked outside {outside}");
            Assert.True(white > 1500);
            Assert.True(accent > 1500);
            Assert.Equal(0, outside);
        });
    }

    [SkippableFact]
    public void WorldCanvases_AreDrawnWhereTheirObjectStands()
    {
        Window.Run(window =>
        {
            Begin(window);
            var camera = Camera.main!;
            var enemy = new GameObject("Enemy");
            enemy.transform.position = new Vector3(2f, 0f, 1f);
            // The offset is added to the enemy's position (2, 0, 1), which puts the bar's middle
            // at (2, 2, 1), the point sampled after drawing.
            var bar = UiFactory.CreateWorldCanvas("Health", enemy.transform, new Vector3(0f, 2f, 0f), new Vector2(120f, 24f));
            UiFactory.CreateImage("Fill", bar.transform, UiPalette.Danger).rectTransform.Stretch();

            var picture = Stage.Draw(window, folder);

            var seen = picture.Seen(camera, enemy.transform.position + new Vector3(0f, 2f, 0f));
            output.WriteLine($"bar seen as {Picture.Describe(seen)}");
            Assert.True(Picture.Difference(seen, new Raylib_cs.Color(229, 72, 77, 255)) <= 2);
        });
    }

    [SkippableFact]
    public void ThePointer_ReachesTheGame_WithTheOriginAtTheLowerLeft()
    {
        Window.Run(window =>
        {
            Begin(window);
            // The window library counts y downwards from the top, the engine's Mouse upwards from
            // the bottom: in a window 720 pixels high, y 100 becomes 620.
            RL.SetMousePosition(200, 100);
            Stage.Draw(window, folder, frames: 3);

            output.WriteLine($"pointer {Mouse.position}, window height {RL.GetScreenHeight()}");
            Assert.Equal(new Vector2(200, RL.GetScreenHeight() - 100), Mouse.position);
        });
    }

    public void Dispose()
    {
        ui?.Dispose();
        folder.Dispose();
    }
}
