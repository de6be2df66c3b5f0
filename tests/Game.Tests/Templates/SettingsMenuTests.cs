/*
 * Exercises the settings menu from input to effect: opening and closing, who holds the focus, what
 * the game does meanwhile and what each control changes. Most tests load an arena world, run two
 * frames and open the menu with Escape, then find controls by object name inside the menu's
 * container. Closing has two stages, the game resuming at once and the container going later, so
 * tests wait CloseSeconds before they check the container. The last test builds the menu alone,
 * without a pause handler, and steps the engine itself.
 */
using Code.Infrastructure.Settings;
using Code.Infrastructure.UI;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Templates.Settings;
using Game.Tests.Arena;

namespace Game.Tests.Templates;

/// <summary>The settings menu of a stage, headless: Escape, the gear and the close buttons open and close it,
/// it pauses while open and resumes at once on closing, its container goes when the closing effect ends, and
/// it is a keyboard and pad menu whose controls change the settings.</summary>
public sealed class SettingsMenuTests : IDisposable
{
    // Long enough for the closing effect to end.
    private const float CloseSeconds = 0.5f;

    /// <summary>
    /// The settings are static and outlive a test's world. xUnit calls this after each test, so a
    /// changed volume or quality does not reach the next one.
    /// </summary>
    public void Dispose() => PlayerSettings.Reset();

    [Fact]
    public void Escape_OpensTheMenuAndPauses_ASecondEscapeResumesAtOnce_AndTheContainerGoesAfterTheEffect()
    {
        var world = ArenaWorld.Load();
        var menu = world.parts.settingsMenu;
        world.Step(2);
        Assert.False(menu.menuContainer!.activeSelf);

        world.Press(Key.Escape);
        Assert.True(menu.IsPaused && menu.menuContainer.activeSelf);
        Assert.True(world.player.IsStopped);
        // The focus starts on Resume, which is what lets Enter, Space or the pad's South button
        // resume without moving first.
        Assert.Same(Resume(menu), UiFocusScope.frontmost?.current);

        world.Press(Key.Escape);
        Assert.False(menu.IsOpen);
        Assert.False(world.player.IsStopped);
        // No time has passed beyond the key press, so the container still has to be there while
        // the player already moves.
        Assert.True(menu.menuContainer.activeSelf, "the container went before its closing effect");
        world.StepSeconds(CloseSeconds);
        Assert.False(menu.menuContainer.activeSelf);
        Assert.Null(UiFocusScope.frontmost);
        Assert.Empty(world.problems);
    }

    [Theory]
    [InlineData(Key.Enter, null)]
    [InlineData(Key.Space, null)]
    [InlineData(Key.None, GamepadButton.South)]
    [InlineData(Key.None, GamepadButton.East)]
    [InlineData(Key.None, GamepadButton.Start)]
    public void WithTheFocusOnResume_TheMenuKeysResumeTheGameOnce(Key key, GamepadButton? pad)
    {
        var world = ArenaWorld.Load();
        var menu = world.parts.settingsMenu;
        var changes = new List<bool>();
        // Collects each opening and closing. A key handled twice, once by the focused button and
        // once as a menu key, would add entries to the expected true and false.
        menu.OpenChanged += changes.Add;
        world.Step(2);
        world.Press(Key.Escape);

        if (pad is { } button) PressPad(world, button);
        else world.Press(key);
        // Waiting also gives a second, unwanted reaction time to show before the list is compared.
        world.StepSeconds(CloseSeconds);

        Assert.Equal(new[] { true, false }, changes);
        Assert.False(menu.menuContainer!.activeSelf);
        Assert.False(world.player.IsStopped);
        Assert.Null(UiFocusScope.frontmost);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void TheGearOpensIt_TheDimmingClosesIt_AndTheCrossWhileClosedStillResumes()
    {
        var world = ArenaWorld.Load();
        var menu = world.parts.settingsMenu;
        world.Step(2);

        Click(world, menu.openMenuButton!);
        Assert.True(menu.IsPaused);
        world.StepSeconds(CloseSeconds);
        var corner = menu.closeMenuBackgroundButton!.rectTransform.screenRect;
        // Taps 10 units in from the background's lower bounds and not at its centre: with bounds
        // starting at (0, 0) the finger lands at (10, 10).
        Click(world, new System.Numerics.Vector2(corner.xMin + 10f, corner.yMin + 10f));
        Assert.False(menu.IsOpen);
        world.StepSeconds(CloseSeconds);
        Assert.False(menu.menuContainer!.activeSelf);

        // Stops the player by hand while the menu is closed, a state the menu did not cause.
        // Closing has to release the player even so, and must not bring the container back.
        world.player.IsStopped = true;
        menu.CloseMenuContainer();
        Assert.False(world.player.IsStopped);
        world.StepSeconds(CloseSeconds);
        Assert.False(menu.menuContainer.activeSelf);
        Assert.Empty(world.problems);
    }

    [Fact]
    public void ReopeningWhileItCloses_KeepsTheMenuShown()
    {
        var world = ArenaWorld.Load();
        var menu = world.parts.settingsMenu;
        world.Step(2);
        world.Press(Key.Escape);
        world.Press(Key.Escape);
        // The three presses open, close and reopen the menu, the last while the closing effect of
        // the second is still running. If that effect were not cancelled, it would hide the
        // container during the wait that follows.
        world.Press(Key.Escape);
        world.StepSeconds(CloseSeconds);

        Assert.True(menu.IsPaused && menu.menuContainer!.activeSelf);
        Assert.True(world.player.IsStopped);
    }

    [Fact]
    public void TheArrowsReachTheMasterVolume_AndRightRaisesItInFivePercentSteps()
    {
        var world = ArenaWorld.Load();
        // Fixes the starting volume, so the expected result does not depend on the default.
        PlayerSettings.Change(s => s.masterVolume = 0.5f);
        var menu = world.parts.settingsMenu;
        world.Step(2);
        world.Press(Key.Escape);
        var master = Control<Slider>(menu, "Master volume");

        // Goes left until the slider has the focus or 20 presses are used up, then up in the same
        // way. The limits keep a broken navigation from looping for ever, and the focus check in
        // each loop stops further presses from moving past the slider.
        for (var i = 0; i < 20 && !master.hasFocus; i++) world.Press(Key.LeftArrow);
        for (var i = 0; i < 20 && !master.hasFocus; i++) world.Press(Key.UpArrow);
        Assert.True(master.hasFocus, "the arrows never reached the master volume");
        world.Press(Key.RightArrow);
        world.Press(Key.RightArrow);

        // Two steps of 0.05 from 0.5 give 0.6. The setting, the audio output and the text beside
        // the slider must agree on it.
        Assert.Equal(0.6f, PlayerSettings.Current.masterVolume, 3);
        Assert.Equal(0.6f, AudioManager.masterVolume, 3);
        Assert.Equal("60%", ValueText(menu, "Master volume"));
        Assert.True(menu.IsPaused);
    }

    [Theory]
    [InlineData("Fullscreen", "On")]
    [InlineData("Pause on focus loss", "Off")]
    [InlineData("Show frame rate", "On")]
    [InlineData("Graphics quality", "Low")]
    [InlineData("Analytics", "Off")]
    public void AChoiceRow_StepsToItsOtherChoice_AndBackAgain(string row, string other)
    {
        var world = ArenaWorld.Load();
        var menu = world.parts.settingsMenu;
        world.Step(2);
        world.Press(Key.Escape);
        var button = Control<Button>(menu, row);
        var label = button.GetComponentInChildren<Text>()!;
        // The starting label is read and not written into the rows, so a row states just the
        // choice it steps to.
        var before = label.text;

        // Press acts on the button directly, without input or a frame, so the label has to change
        // within the call.
        button.Press();
        Assert.Equal(other, label.text);
        button.Press();

        Assert.Equal(before, label.text);
        Assert.Empty(world.problems);
    }

    [Fact]
    public void LowQuality_DrawsAtEightyPercentOnEverySecondFrame_AndTheFrameRateRowShowsTheLabel()
    {
        var world = ArenaWorld.Load();
        var menu = world.parts.settingsMenu;
        world.Step(2);
        world.Press(Key.Escape);

        Control<Button>(menu, "Graphics quality").Press();
        Control<Button>(menu, "Show frame rate").Press();
        // Gives the frame rate label two frames to appear before it is searched for.
        world.Step(2);

        Assert.Equal(0.8f, Engine.Rendering.RenderQuality.renderScale, 3);
        Assert.Equal(2, Engine.Rendering.RenderQuality.renderFrameInterval);
        Assert.NotNull(EngineObject.FindObjectOfType<Code.Infrastructure.OptimizationUtils.FPSCounter>());
        // The same button steps back from low quality, and both render values must return to 1
        // without a frame in between.
        Control<Button>(menu, "Graphics quality").Press();
        Assert.Equal(1f, Engine.Rendering.RenderQuality.renderScale, 3);
        Assert.Equal(1, Engine.Rendering.RenderQuality.renderFrameInterval);
    }

    [Fact]
    public void NewGame_AsksFirst_AndEscapeOnTheQuestionGoesBackToTheMenuWithTheFocusOnNewGame()
    {
        var world = ArenaWorld.Load();
        var menu = world.parts.settingsMenu;
        world.Step(2);
        world.Press(Key.Escape);
        var newGame = Control<Button>(menu, SettingsMenuTemplate.NewGameLabel);

        newGame.Press();
        world.Step(1);
        // The question brings its own focus scope, which lies in front of the menu's while it is
        // shown.
        var question = UiFocusScope.frontmost!;
        Assert.Equal("New Game Confirmation", question.name);
        // The focus starts on the cancelling choice, so confirming straight away does not begin a
        // new game.
        Assert.Equal(NewGameConfirmation.CancelLabel, question.current!.GetComponentInChildren<Text>()!.text);
        world.Press(Key.Escape);

        Assert.False(question.gameObject.activeSelf);
        // One Escape closes just the frontmost layer. Handled by both, it would also resume the
        // game behind the question.
        Assert.True(menu.IsPaused, "Escape on the question closed the menu too");
        Assert.True(newGame.hasFocus);
        Assert.Empty(world.problems);
    }

    [Fact]
    public void LosingTheFocus_OpensTheMenu_UnlessThePlayerTurnedThatOff()
    {
        var world = ArenaWorld.Load();
        var menu = world.parts.settingsMenu;
        world.Step(2);

        PlayerSettings.Change(s => s.pauseOnFocusLoss = false);
        EngineLoop.SendApplicationFocus(false);
        Assert.False(menu.IsOpen);
        // The focus comes back before the setting is switched, so the next loss is a real change
        // from focused to unfocused.
        EngineLoop.SendApplicationFocus(true);
        PlayerSettings.Change(s => s.pauseOnFocusLoss = true);
        EngineLoop.SendApplicationFocus(false);
        Assert.True(menu.IsPaused);
        EngineLoop.SendApplicationFocus(true);
        // Regaining the focus must not resume by itself, and the two frames give a late reaction
        // time to show.
        world.Step(2);

        Assert.True(menu.IsPaused, "coming back resumed the game");
    }

    [Fact]
    public void WithoutAPauseHandler_ItIsTheTitlesSettingsPanel_OpenedByItsButtonOnly_AndClosedByBack()
    {
        // No arena world is loaded here, so the test clears the engine and the settings itself
        // before building the menu.
        EngineLoop.Reset();
        PlayerSettings.Reset();
        var menu = SettingsMenuTemplate.Build(null);
        EngineLoop.Step(1f / 60f);

        Press(Key.Escape);
        Assert.False(menu.IsOpen, "Escape opened the title's settings");
        menu.ToggleMenuContainer();
        EngineLoop.Step(1f / 60f);
        // Without a pause handler the two flags part: the menu is open, yet nothing is paused.
        Assert.True(menu.IsOpen && !menu.IsPaused);
        Assert.Equal(SettingsMenuTemplate.BackLabel, UiFocusScope.frontmost?.current?.name);
        // The search includes inactive buttons, so a Quit button that was merely hidden would fail
        // this too.
        Assert.DoesNotContain(menu.menuContainer!.GetComponentsInChildren<Button>(true), b => b.name == SettingsMenuTemplate.QuitLabel);
        // Enter presses Back because Back holds the focus, as checked above.
        Press(Key.Enter);

        Assert.False(menu.IsOpen);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    /// <summary>
    /// Key down and key up go in before a single step, so the whole press falls into one frame. It
    /// serves the test that has no world to press keys through.
    /// </summary>
    private static void Press(Key key)
    {
        InputSystem.InjectKeyDown(key);
        InputSystem.InjectKeyUp(key);
        EngineLoop.Step(1f / 60f);
    }

    private static Button Resume(SettingsMenu menu) => Control<Button>(menu, SettingsMenuTemplate.ResumeLabel);

    /// <summary>
    /// Finds the first component of the type whose object has the given name, inactive ones
    /// included. A missing control throws with its name, which says more than a null reference
    /// later in the test. Renaming a row in the template therefore breaks the tests that use it.
    /// </summary>
    private static T Control<T>(SettingsMenu menu, string name) where T : Component =>
        Array.Find(menu.menuContainer!.GetComponentsInChildren<T>(true), c => c.name == name)
        ?? throw new InvalidOperationException($"the menu has no {typeof(T).Name} '{name}'");

    /// <summary>
    /// Relies on the value text being named after its row, as in "Master volume Value".
    /// </summary>
    private static string ValueText(SettingsMenu menu, string row) => Control<Text>(menu, row + " Value").text;

    private static void Click(ArenaWorld world, Selectable control) => Click(world, control.rectTransform.screenRect.center);

    private static void Click(ArenaWorld world, System.Numerics.Vector2 at)
    {
        InputSystem.InjectFingerDown(0, at);
        world.Step(1);
        InputSystem.InjectFingerUp(0, at);
        world.Step(1);
    }

    /// <summary>
    /// Reports the pad as connected before pressing, then holds the button for one frame and lets
    /// it go in the next.
    /// </summary>
    private static void PressPad(ArenaWorld world, GamepadButton button)
    {
        InputSystem.InjectGamepadConnected(true);
        InputSystem.InjectGamepadButtonDown(button);
        world.Step(1);
        InputSystem.InjectGamepadButtonUp(button);
        world.Step(1);
    }
}
