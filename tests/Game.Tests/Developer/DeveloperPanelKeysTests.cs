using Code.Infrastructure.Tools;
using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Templates.Developer;
using Game.Tests.Support;
using static Game.Tests.Developer.DeveloperToolsTests;

namespace Game.Tests.Developer;

/// <summary>
/// The developer panel among the stage's menus, on a developer device: its toggle, F9 and the pad's Select open
/// and fold it; open, it is the frontmost menu and Escape folds it without opening the settings; folded, it
/// leaves Escape and the focus to the settings menu, and F9 does nothing while the settings menu is open.
/// </summary>
public sealed class DeveloperPanelKeysTests : IDisposable
{
    private readonly DeveloperRun run = new();

    public DeveloperPanelKeysTests()
    {
        run.LaunchIntoStage(run.InstallId);
        run.WaitForFetch();
    }

    private static SettingsMenu Settings => EngineObject.FindObjectOfType<SettingsMenu>()!;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheToggle_F9_AndSelect_EachOpenAndFoldThePanel_WithTheFocusOnTheResourcesButton()
    {
        run.Panel.toggleButton!.Press();
        StartRun.Step(1);
        Assert.True(run.Panel.IsOpen);
        Assert.Same(run.Panel.focusScope, UiFocusScope.frontmost);
        Assert.Equal(DeveloperPanelTemplate.ResourcesLabel, UiFocusScope.frontmost!.current!.name);
        run.Panel.toggleButton!.Press();
        Assert.False(run.Panel.IsOpen);

        Press(DeveloperPanel.ToggleKey);
        Assert.True(run.Panel.IsOpen);
        Press(DeveloperPanel.ToggleKey);
        Assert.False(run.Panel.IsOpen);

        InputSystem.InjectGamepadConnected(true);
        PressPad(DeveloperPanel.ToggleButton);
        Assert.True(run.Panel.IsOpen);
        PressPad(DeveloperPanel.ToggleButton);
        Assert.False(run.Panel.IsOpen);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void EscapeOnTheOpenPanel_FoldsIt_AndLeavesTheSettingsClosed_ThenTheNextEscapeOpensThem()
    {
        Press(DeveloperPanel.ToggleKey);
        Assert.True(run.Panel.IsOpen);

        Press(Key.Escape);
        Assert.False(run.Panel.IsOpen);
        Assert.False(Settings.IsOpen, "the Escape that folded the panel opened the settings too");

        Press(Key.Escape);
        Assert.True(Settings.IsOpen);
        Assert.NotSame(run.Panel.focusScope, UiFocusScope.frontmost);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void F9_WhileTheSettingsAreOpen_LeavesThePanelFolded_AndTheFocusInTheSettings()
    {
        Press(Key.Escape);
        Assert.True(Settings.IsOpen);
        var focus = UiFocusScope.frontmost;

        Press(DeveloperPanel.ToggleKey);

        Assert.False(run.Panel.IsOpen);
        Assert.Same(focus, UiFocusScope.frontmost);
        Assert.Same(Settings.focusScope, UiFocusScope.frontmost);
    }

    private static void PressPad(GamepadButton button)
    {
        InputSystem.InjectGamepadButtonDown(button);
        StartRun.Step(1);
        InputSystem.InjectGamepadButtonUp(button);
        StartRun.Step(1);
    }
}
