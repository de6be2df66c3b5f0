using System.Numerics;
using Code.Infrastructure.Player;
using Engine.Core;
using Engine.Input;
using Engine.Raylib.UI;
using Engine.Rendering;
using Game.Templates;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Training;

/// <summary>
/// The training yard in the real window under a virtual display (xvfb-run), played by the test in-process:
/// ten dummy kills' worth of energy, one hit on the player and a finger held down and dragged, then the
/// frame is checked where the layout puts the character, its bar, the joystick, the gauge and a dummy. The
/// picture is left beside the test assembly as "training-window.png" for a person to look at.
/// </summary>
public sealed class TrainingWindowTests(ITestOutputHelper output)
{
    // A finger of the touch screen (the mouse is finger 0), so the real mouse of the window cannot interfere.
    private const int FingerId = 3;

    [SkippableFact]
    public void Training_ShowsTheArmedCharacter_TheDummies_AndTheHud_WhileDragging()
    {
        WindowDisplay.Require();
        TestWindow.Run(() =>
        {
            var backend = TestWindow.Open();
            using var ui = DesktopUi.Install(openAudio: false);
            var world = TrainingWorld.Load(backend);
            var shot = Path.Combine(AppContext.BaseDirectory, "training-window.png");
            var press = new Vector2(Engine.Rendering.Screen.width * 0.72f, Engine.Rendering.Screen.height * 0.3f);
            var drag = press + new Vector2(70f, 40f);

            for (var frame = 1; frame <= 90; frame++)
            {
                backend.PollEvents();
                if (frame == 10) world.GiveKills(10);
                if (frame == 20) world.rig.character.GetComponent<PlayerTakeDamage>()!.TakeDamage(20, "mob_training");
                if (frame == 40) InputSystem.InjectFingerDown(FingerId, press);
                if (frame > 40) InputSystem.InjectFingerMove(FingerId, Vector2.Lerp(press, drag, Math.Min(1f, (frame - 40) / 10f)));
                EngineLoop.Step(1f / 60f);
                if (frame == 90) backend.TakeScreenshot(shot);
                backend.PaceFrame();
            }
            InputSystem.InjectFingerUp(FingerId, drag);
            output.WriteLine($"screenshot: {shot}");

            var picture = PngImage.Read(shot);
            var camera = world.rig.followCamera;
            var feet = world.rig.character.transform.position;
            var joystick = world.rig.joystick;
            var ringRadius = joystick.Size.X * 0.5f * 0.9f;
            Assert.True(world.rig.touchInput.MovementFinger is not null, "the finger did not take the joystick");
            AssertCount(picture, camera.WorldToScreenPoint(feet + new Vector3(0f, 1.3f, 0f)), 40, IsCoat, 60, "coat");
            AssertCount(picture, camera.WorldToScreenPoint(world.rig.human.rightArm.end.position), 14, IsGunGrey, 12, "gun in hand");
            AssertCount(picture, camera.WorldToScreenPoint(feet + new Vector3(0f, PlayerCharacter.HealthBarHeight, 0f)), 30, IsHealthGreen, 40, "health bar");
            AssertCount(picture, new Vector3(joystick.CentrePosition + joystick.KnobPosition, 0f), 16, IsKnobWhite, 300, "joystick knob");
            AssertCount(picture, new Vector3(joystick.CentrePosition - new Vector2(ringRadius, 0f), 0f), 6, IsRingGrey, 40, "joystick ring");
            var gauge = new Vector3(Engine.Rendering.Screen.width * 0.5f, PlayerHud.GaugeOffset.Y + PlayerHud.GaugeSize.Y * 0.5f, 0f) * new Vector3(1f, Scale(), 1f);
            AssertCount(picture, gauge with { X = gauge.X - 120f * Scale() }, 24, IsAccent, 80, "energy fill");
            var dummy = Nearest(world, feet);
            AssertCount(picture, camera.WorldToScreenPoint(dummy + new Vector3(0f, 1.3f, 0f)), 30, IsSacking, 40, "dummy");
            Assert.Equal(0, EngineLoop.ErrorsCaught);
        });
    }

    private static float Scale() => MathF.Min(Engine.Rendering.Screen.width / 1920f, Engine.Rendering.Screen.height / 1080f);

    private static Vector3 Nearest(TrainingWorld world, Vector3 from)
    {
        var best = world.dummies[0].transform.position;
        for (var i = 1; i < world.dummies.Length; i++)
        {
            var p = world.dummies[i].transform.position;
            if (Vector3.Distance(p, from) < Vector3.Distance(best, from)) best = p;
        }
        return best;
    }

    private void AssertCount(PngImage picture, Vector3 at, int half, Func<(byte R, byte G, byte B, byte A), bool> kind, int least, string what) =>
        PictureAssert.AtLeast(output, picture, at, half, kind, least, what);

    // The coat #2F6F8F, lit or shaded: blue over red, green between.
    private static bool IsCoat((byte R, byte G, byte B, byte A) p) => p.B > p.R + 25 && p.G > p.R + 10 && p.B >= p.G;

    // The gun #6B6F78, lit or shaded: a neutral grey, lighter than the moor.
    private static bool IsGunGrey((byte R, byte G, byte B, byte A) p) =>
        p.R is > 70 and < 200 && Math.Abs(p.R - p.G) < 14 && p.B >= p.G && p.B - p.G < 22;

    private static bool IsHealthGreen((byte R, byte G, byte B, byte A) p) => p.G > 150 && p.G > p.R + 50 && p.G > p.B + 40;

    // The knob: white at 60 % over the dark moor.
    private static bool IsKnobWhite((byte R, byte G, byte B, byte A) p) => p.R > 140 && p.G > 140 && p.B > 140;

    // The ring: white at 35 % over the dark moor, a mid grey.
    private static bool IsRingGrey((byte R, byte G, byte B, byte A) p) => p.R > 80 && p.G > 80 && p.B > 80 && Math.Abs(p.R - p.B) < 30;

    private static bool IsAccent((byte R, byte G, byte B, byte A) p) => p.R > 220 && p.G is > 150 and < 200 && p.B < 60;

    // Sacking and straw: warm browns.
    private static bool IsSacking((byte R, byte G, byte B, byte A) p) => p.R > p.B + 20 && p.G > p.B + 8 && p.R > 50;
}
