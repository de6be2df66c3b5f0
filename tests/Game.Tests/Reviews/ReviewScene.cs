/*
 * Sets up a small scene for the review tests and sends input to it. Load resets the engine,
 * registers the templates and services, builds the scene and runs one frame. Tests then show
 * menus, press or click, and read the recorders back. Engine state and the service locator are
 * shared by the whole process, so a new Load replaces what the scene before it set up.
 */
using System.Numerics;
using Code.Application.Analytics;
using Code.Application.GameReview;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Reviews;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Templates;
using Game.Tests.Arena;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Tests.Reviews;

/// <summary>
/// A bare headless scene with a recording pause handler, the review menus' real templates, and the services
/// the menus read: the context, a recording analytics provider and a recording store review.
/// </summary>
internal sealed class ReviewScene
{
    public const float FrameSeconds = 1f / 60f;

    public GameContext context { get; } = new();

    public RecordingAnalytics analytics { get; } = new();

    public RecordingReview review { get; } = new();

    /// <summary>
    /// Null until Load builds the scene. It is set before the extras run, so they may use it.
    /// </summary>
    public RecordingPause pause { get; private set; } = null!;

    public UserContext user => context.UserContext;

    /// <summary>
    /// Services are registered before the scene is built, because objects made in it may look them
    /// up. The extras run during the building, so what they add is there for the first frame.
    /// </summary>
    public static ReviewScene Load(Action<ReviewScene>? extras = null)
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        // A fixed size keeps the layout, and so the click points, the same in each run.
        Screen.SetSize(1920, 1080);
        RateUsMenuTemplate.Register();
        var scene = new ReviewScene();
        var services = ServiceLocator.Instance;
        services.Clear();
        services.RegisterService(scene.context);
        services.RegisterService<IAnalyticsProvider>(scene.analytics);
        services.RegisterService<IGameReview>(scene.review);
        SceneManager.LoadScene("Reviews", _ =>
        {
            scene.pause = new GameObject("Pause Handler").AddComponent<RecordingPause>();
            extras?.Invoke(scene);
        });
        scene.Step(1);
        return scene;
    }

    public T Build<T>(string templateName) where T : Component =>
        TemplateRegistry.Get(templateName).Instantiate<T>(Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// Returns the menu even when Show decided not to open it, as after an earlier low rating, so
    /// callers check whether it is active.
    /// </summary>
    public RateUsMenu ShowRateUs()
    {
        var menu = Build<RateUsMenu>(RateUsMenuTemplate.RateUsName);
        menu.Show();
        Step(1);
        return menu;
    }

    public static FeedbackMenu? OpenFeedbackMenu()
    {
        foreach (var menu in EngineObject.FindObjectsOfType<FeedbackMenu>(true))
        {
            if (menu.IsOpen) return menu;
        }
        return null;
    }

    /// <summary>Frames enough for a menu's closing effect to end.</summary>
    public const int ClosingFrames = 40;

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) EngineLoop.Step(FrameSeconds);
    }

    /// <summary>
    /// Down and up are put in separate frames so that each is seen. One press therefore moves the
    /// game on by two frames.
    /// </summary>
    public void Press(Key key)
    {
        InputSystem.InjectKeyDown(key);
        Step(1);
        InputSystem.InjectKeyUp(key);
        Step(1);
    }

    public void PressPad(GamepadButton button)
    {
        // The pad is reported as connected before its button goes down.
        InputSystem.InjectGamepadConnected(true);
        InputSystem.InjectGamepadButtonDown(button);
        Step(1);
        InputSystem.InjectGamepadButtonUp(button);
        Step(1);
    }

    /// <summary>A click of the mouse in the middle of <paramref name="control"/>.</summary>
    public void Click(Selectable control)
    {
        var at = control.rectTransform.screenRect.center;
        InputSystem.InjectFingerDown(0, at);
        Step(1);
        InputSystem.InjectFingerUp(0, at);
        Step(1);
    }

    /// <summary>
    /// Gives the options in the order reported: 0 for closing, 1 for rating, -1 for quitting. A
    /// closing event without the parameter throws here and fails the test.
    /// </summary>
    public List<int> ClosingOptions()
    {
        var options = new List<int>();
        foreach (var e in analytics.events)
        {
            if (e.EventName == "rate_us_close") options.Add(e.GetParameterValue("selected_option")!.Value.Int);
        }
        return options;
    }

    public List<string> EventNames() => analytics.events.ConvertAll(e => e.EventName);
}
