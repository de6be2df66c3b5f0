/*
 * Plays the showcase's panel at a fixed 1280 by 720 with injected finger taps and reads the result
 * from the status text, the slider and the audio manager. Load must run first in each test, since
 * it resets the engine, sets the size and steps one frame. Find then picks widgets by object name,
 * and Tap presses a point taken from the widget's own rectangle. No sound device is needed,
 * because the null output lists the requested sounds.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Scenes;

namespace Game.Tests.Scenes;

/// <summary>The showcase's screen panel played headless with injected fingers: the button sounds, the slider
/// sets the effects volume, the link is found under the click.</summary>
public class ShowcaseUiTests
{
    private static void Load()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
        // The expected positions are worked out from this size, so it is set before the scene is
        // built.
        Screen.SetSize(1280, 720);
        SceneManager.SetBuildList(SceneCatalog.Entries);
        SceneManager.LoadSceneNow(ShowcaseScene.Name);
        EngineLoop.Step(1f / 60f);
    }

    /// <summary>
    /// Single throws when no object or more than one has the name, so a renamed or doubled widget
    /// fails at once.
    /// </summary>
    private static T Find<T>(string name) where T : Component =>
        EngineObject.FindObjectsOfType<T>().Single(c => c.gameObject.name == name);

    /// <summary>
    /// A frame runs after the press and another after the release, so the interface meets them as
    /// separate events.
    /// </summary>
    private static void Tap(Vector2 at)
    {
        InputSystem.InjectFingerDown(0, at);
        EngineLoop.Step(1f / 60f);
        InputSystem.InjectFingerUp(0, at);
        EngineLoop.Step(1f / 60f);
    }

    [Fact]
    public void ThePanel_StandsInTheUpperRight_InThePanelColour()
    {
        Load();
        var panel = Find<Image>("Panel");

        // The panel is laid out for a height of 1080, so at 720 its sizes and offsets shrink to
        // two thirds; 300 units become 200 pixels.
        var s = 720f / 1080f;
        Assert.Equal(UiPalette.Panel, panel.color);
        // The offset is measured from the right edge of the screen, and in the next line from the
        // top, as Y grows upwards.
        Assert.Equal(1280 + ShowcaseUi.PanelOffset.X * s, panel.drawRect.xMax, 2);
        Assert.Equal(720 + ShowcaseUi.PanelOffset.Y * s, panel.drawRect.yMax, 2);
        Assert.Equal(ShowcaseUi.PanelSize * s, panel.drawRect.size);
    }

    [Fact]
    public void TheButton_PlaysItsSoundWhenTapped_AndSaysSoWhenMuted()
    {
        Load();
        var button = Find<Button>("Play Sound");
        var status = Find<Text>("Status");

        Tap(button.rectTransform.screenRect.center);
        Assert.Equal(ShowcaseUi.ButtonSound, Assert.Single(AudioManager.nullOutput.requested).soundId);
        Assert.Equal($"Played {ShowcaseUi.ButtonSound}.", status.text);

        AudioManager.masterMute = true;
        Tap(button.rectTransform.screenRect.center);
        // Still the single request from the first tap: a muted tap asks for no sound at all.
        Assert.Single(AudioManager.nullOutput.requested);
        Assert.Equal("Sound is muted.", status.text);
    }

    [Fact]
    public void TheSlider_SetsTheEffectsVolume()
    {
        Load();
        var slider = Find<Slider>("Effects Volume");
        var track = slider.fillRect!.parentRect!.screenRect;

        // A quarter of the way along the track has to give 25 on the slider and 0.25 as the
        // volume.
        Tap(new Vector2(track.xMin + track.width * 0.25f, track.center.Y));

        Assert.Equal(25f, slider.value);
        Assert.Equal(0.25f, AudioManager.effectsVolume, 3);
        Assert.Contains("25%", Find<Text>("Volume").text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLink_IsFoundUnderTheClick_AndPlainWordsOpenNothing()
    {
        Load();
        var label = Find<Text>("About");
        var status = Find<Text>("Status");
        var layout = label.drawLayout;
        var scale = label.drawScale;
        // A default run has null text, which marks it as not found yet; the loop keeps the first
        // run of each kind.
        TextRun link = default, plain = default;
        for (var i = 0; i < layout.runCount; i++)
        {
            var run = layout.GetRun(i);
            // A link index of 0 or more marks a run that belongs to a link, and a negative one
            // marks plain words.
            if (run.link >= 0 && link.text is null) link = run;
            if (run.link < 0 && plain.text is null) plain = run;
        }
        // Runs are measured from the left and downwards from the top in unscaled units, while the
        // screen's Y grows upwards, hence the subtraction from yMax. A run at x 10 with width 40
        // and scale 2 has its centre 60 pixels from the left edge.
        Vector2 Centre(TextRun run) => new(label.drawRect.xMin + (run.x + run.width / 2f) * scale.X,
            label.drawRect.yMax - (run.lineTop + layout.lineHeight / 2f) * scale.Y);
        var before = status.text;

        // Plain words are tapped first, while the status still holds its starting text, so any
        // reaction to them would show.
        Tap(Centre(plain));
        Assert.Equal(before, status.text);
        Tap(Centre(link));
        Assert.Equal($"Link clicked: {ShowcaseUi.LinkId}", status.text);
    }
}
