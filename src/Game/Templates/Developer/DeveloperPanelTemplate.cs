using System.Numerics;
using Code.Infrastructure.Tools;
using Engine.Core;
using Engine.UI;
using Game.Templates.Pickups;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates.Developer;

/// <summary>
/// The developer tools of a stage, shown on developer devices only: a small "DEV" toggle under the settings
/// gear, and under it a folded panel with a heap of every resource at the character's feet, a jump to each
/// stage of the build, the crash-report test and the reset of the saved data. The tools are one object that
/// <see cref="MasterToolToggler"/> shows and hides; the crash test ticks on it, so it never runs elsewhere.
/// </summary>
public static class DeveloperPanelTemplate
{
    /// <summary>Over the HUD's corner, under the store, the review menus and the settings menu.</summary>
    public const int SortingOrder = 14;

    public const string ToggleLabel = "DEV";
    public const string Title = "Developer tools";
    public const string KeysHint = "F9 / Select";
    public const string ResourcesLabel = "+250 of every resource";
    public const string StagesTitle = "Jump to a stage";
    public const string CrashOffLabel = "Crash test: off";
    public const string CrashOnLabel = "Crash test: on";
    public const string DeleteLabel = "Delete saved data";

    /// <summary>The six pickups the heap is made of, in the resource bar's order.</summary>
    public static readonly string[] ResourceTemplates =
    [
        PickupTemplateNames.Gold, PickupTemplateNames.Wood, PickupTemplateNames.Rock,
        PickupTemplateNames.DarkOrb, PickupTemplateNames.Rune, PickupTemplateNames.Metal,
    ];

    /// <summary>Under the gear (84 px at 28 px from the corner), with a gap.</summary>
    public static readonly Vector2 ToggleOffset = new(-28f, -128f);
    public static readonly Vector2 ToggleSize = new(84f, 52f);

    /// <summary>Builds the tools into the scene being built, with a jump to each of <paramref name="stageScenes"/>.</summary>
    public static MasterToolToggler Build(IReadOnlyList<string> stageScenes)
    {
        var canvas = UiFactory.CreateCanvas("Developer Tools", SortingOrder);
        var tools = UiFactory.CreateObject("Tools", canvas.transform);
        tools.Stretch();
        var panel = tools.gameObject.AddComponent<DeveloperPanel>();
        var crash = tools.gameObject.AddComponent<TestCrashlyticsCrash>();
        panel.toggleButton = Toggle(tools);
        var body = DeveloperPanelLayout.Panel(tools, ToggleOffset - new Vector2(0f, ToggleSize.Y + 12f), stageScenes.Count);
        panel.panelContainer = body.gameObject;
        panel.focusScope = UiFocusScope.Add(body.gameObject);
        panel.focusScope.firstSelected = Fill(new DeveloperPanelLayout(body), stageScenes, crash);
        body.gameObject.SetActive(false);
        var toggler = canvas.gameObject.AddComponent<MasterToolToggler>();
        toggler.tools = tools.gameObject;
        return toggler;
    }

    // The rows from the top; returns the first, where the focus starts.
    private static Button Fill(DeveloperPanelLayout layout, IReadOnlyList<string> stageScenes, TestCrashlyticsCrash crash)
    {
        layout.Heading(Title, KeysHint);
        var resources = layout.WideButton(ResourcesLabel, primary: true);
        var heap = resources.gameObject.AddComponent<CreatePlayerResources>();
        heap.resourcesTemplates = Array.ConvertAll(ResourceTemplates, TemplateRegistry.Get);
        resources.onClick.AddListener(heap.SpawnResources);
        layout.Section(StagesTitle);
        for (var i = 0; i < stageScenes.Count; i++)
        {
            var jump = layout.HalfButton(stageScenes[i], i);
            var loader = jump.gameObject.AddComponent<SceneLoaderButton>();
            loader.button = jump;
            loader.sceneName = stageScenes[i];
        }
        layout.EndHalves(stageScenes.Count);
        var crashButton = layout.WideButton(CrashOffLabel, primary: false);
        var crashLabel = crashButton.GetComponentInChildren<Text>(true)!;
        crashButton.onClick.AddListener(() =>
        {
            crash.Toggle();
            crashLabel.text = crash.enableDefaultCrash ? CrashOnLabel : CrashOffLabel;
        });
        var delete = layout.WideButton(DeleteLabel, primary: false);
        delete.GetComponentInChildren<Text>(true)!.color = UiPalette.Danger;
        delete.onClick.AddListener(delete.gameObject.AddComponent<DeleteSavedData>().DeleteData);
        return resources;
    }

    private static Button Toggle(RectTransform tools)
    {
        var back = UiFactory.CreateImage("Developer Toggle", tools.transform, UiPalette.Panel, UiPalette.CornerRadius);
        back.rectTransform.Place(TextAnchor.UpperRight, ToggleOffset, ToggleSize);
        back.gameObject.AddComponent<HudBand>();
        var button = back.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        var label = UiFactory.CreateText("Label", back.transform, ToggleLabel, 24f, TextAnchor.MiddleCenter, bold: true);
        label.color = UiPalette.Accent;
        label.rectTransform.Stretch();
        label.raycastTarget = false;
        return button;
    }
}
