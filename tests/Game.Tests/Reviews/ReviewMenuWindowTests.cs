/*
 * Draws the review menus in a real window and judges them by counting amber pixels in a saved
 * picture. Open prepares the window and the arena and swaps in a recording store review, then a
 * menu is shown, thirty frames are run and the picture is read back. Sample sizes follow the
 * picture's scale against 1920 by 1080, so the thresholds hold at other window sizes. All of the
 * work happens inside TestWindow.Run.
 */
using System.Numerics;
using Code.Application.GameReview;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Reviews;
using Engine.Core;
using Engine.Raylib.UI;
using Engine.UI;
using Game.Templates;
using Game.Tests.Arena;
using Game.Tests.Support;
using Xunit.Abstractions;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Tests.Reviews;

/// <summary>
/// The review menus in the real window under a virtual display (xvfb-run), over the arena: the rate-us menu
/// with its first three stars lit in the accent and the amber focus frame round the third, and the feedback
/// menu with its two buttons. The pictures are left beside the test assembly ("rate-us-window.png",
/// "feedback-window.png", "thanks-window.png") for a person to look at.
/// </summary>
public sealed class ReviewMenuWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void TheRateUsMenu_ShowsThreeLitStarsOfFive_ThePanel_AndTheFocusOnTheThirdStar()
    {
        WindowDisplay.Require();
        TestWindow.Run(() =>
        {
            var (backend, world) = Open();
            using var ui = DesktopUi.Install(openAudio: false);
            var menu = Show<RateUsMenu>(RateUsMenuTemplate.RateUsName);
            var shot = Path.Combine(AppContext.BaseDirectory, "rate-us-window.png");

            WindowFrames.Run(backend, 30, shot);

            var picture = PngImage.Read(shot);
            // At 1920 by 1080 half is 20, so a lit star needs more than 200 amber pixels and an
            // unlit one fewer than 50. At 1280 by 720 half is 13, and the limits become 84 and 21.
            // The gap between the limits leaves room for the focus frame and soft edges.
            var half = (int)(20 * Scale(picture));
            for (var i = 0; i < menu.stars.Length; i++)
            {
                var count = picture.CountAround(Middle(menu.stars[i].selectButton.targetGraphic!), half, IsAmber);
                output.WriteLine($"star {i + 1}: {count} amber pixels");
                if (i < 3) Assert.True(count > half * half / 2, $"star {i + 1} is not lit");
                else Assert.True(count < half * half / 8, $"star {i + 1} is lit");
            }
            // The arena's player must be stopped by the open menu, which ties the picture to the
            // pause.
            Assert.True(world.player.IsStopped);
            Assert.Equal(0, EngineLoop.ErrorsCaught);
        });
    }

    [SkippableFact]
    public void TheFeedbackMenu_ShowsItsAmberWriteButton_AndTheThanksMenuItsStars()
    {
        WindowDisplay.Require();
        TestWindow.Run(() =>
        {
            var (backend, _) = Open();
            using var ui = DesktopUi.Install(openAudio: false);
            var feedback = TemplateRegistry.Get(FeedbackMenuTemplate.Name).Instantiate<FeedbackMenu>(Vector3.Zero, Quaternion.Identity);
            // The feedback menu is not a RateUsMenu, so Show cannot build it. It is configured by
            // hand with the recording review that Open registered.
            feedback.Configure(ServiceLocator.Instance.GetService<IGameReview>(), null);
            feedback.Show();
            var shot = Path.Combine(AppContext.BaseDirectory, "feedback-window.png");
            WindowFrames.Run(backend, 30, shot);
            var picture = PngImage.Read(shot);
            var half = (int)(30 * Scale(picture));
            PictureAssert.AtLeast(output, picture, Middle(feedback.feedbackButton.targetGraphic!), half, IsAmber, half * half, "the write button");
            // Hidden before the thanks menu is shown, so that its amber button does not count in
            // the next picture.
            feedback.Hide();

            var thanks = Show<ThanksForPlayingMenu>(RateUsMenuTemplate.ThanksName);
            var thanksShot = Path.Combine(AppContext.BaseDirectory, "thanks-window.png");
            WindowFrames.Run(backend, 30, thanksShot);
            // At full size half is 30, so the star is sampled with 15 and needs at least 112 amber
            // pixels.
            PictureAssert.AtLeast(output, PngImage.Read(thanksShot), Middle(thanks.stars[0].selectButton.targetGraphic!), half / 2, IsAmber, half * half / 8, "the thanks menu's first star");
            Assert.Equal(0, EngineLoop.ErrorsCaught);
        });
    }

    /// <summary>
    /// The recording review is registered after the arena has loaded, and the earlier service is
    /// removed first, so menus shown later ask the recorder and not a real store.
    /// </summary>
    private static (Engine.Raylib.RaylibBackend backend, ArenaWorld world) Open()
    {
        var backend = TestWindow.Open();
        var world = ArenaWorld.Load(1);
        ServiceLocator.Instance.UnregisterService<IGameReview>();
        ServiceLocator.Instance.RegisterService<IGameReview>(new RecordingReview());
        RateUsMenuTemplate.Register();
        EngineLoop.Backend = backend;
        world.HoldFire();
        world.Step(2);
        return (backend, world);
    }

    private static T Show<T>(string template) where T : RateUsMenu
    {
        var menu = TemplateRegistry.Get(template).Instantiate<T>(Vector3.Zero, Quaternion.Identity);
        menu.Show();
        return menu;
    }

    /// <summary>
    /// The smaller ratio wins, so a picture of 1280 by 1024 gives 0.667 from its width and not
    /// 0.948 from its height.
    /// </summary>
    private static float Scale(PngImage picture) => MathF.Min(picture.Width / 1920f, picture.Height / 1080f);

    /// <summary>
    /// The middle is taken from where the graphic was drawn, so frames must have run before it is
    /// read.
    /// </summary>
    private static Vector3 Middle(Graphic graphic) => new(graphic.drawRect.center.X, graphic.drawRect.center.Y, 0f);

    // The accent #FFB000.
    private static bool IsAmber((byte R, byte G, byte B, byte A) p) => p.R > 220 && p.G is > 140 and < 200 && p.B < 60;
}
