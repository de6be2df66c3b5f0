using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Health bars over many bodies, as the game makes them: a world canvas each, holding a bar that takes no
/// touches and is hidden until a hit. Hidden bars are neither drawn nor hit-tested; a bar shown or changed is
/// laid out again in the same frame; a bar that takes no touches lets them through to what is behind, while
/// screen buttons keep theirs.
/// </summary>
public class WorldBarTests
{
    private readonly List<UiRaycastResult> hits = new();

    public WorldBarTests()
    {
        UiScene.Start();
        new GameObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
    }

    [Fact]
    public void HiddenBars_AreNotDrawn_AndABarShownAgain_IsDrawnWhereItsBodyStandsNow()
    {
        var bodies = new List<GameObject>();
        var bars = new List<Slider>();
        for (var i = 0; i < 40; i++)
        {
            var (body, bar) = Bar(new Vector3(-4f + 0.2f * i, 0f, 10f));
            bar.gameObject.SetActive(false);
            bodies.Add(body);
            bars.Add(bar);
        }
        UiScene.Step();
        Assert.Empty(UiDrawList.world);

        bodies[7].transform.position += new Vector3(0f, 1f, 0f);
        bars[7].gameObject.SetActive(true);
        UiScene.Step();

        Assert.Contains(UiDrawList.world, g => g.gameObject == bars[7].gameObject);
        Assert.All(UiDrawList.world, g => Assert.Same(bars[7], g.GetComponentInParent<Slider>()));
        var track = bars[7].GetComponent<Image>()!;
        Assert.Equal(track.rectTransform.screenRect, track.drawRect);
    }

    [Fact]
    public void ManyBars_SomeShownAndMoving_AreLaidOutWithoutAllocating()
    {
        var bodies = new List<GameObject>();
        for (var i = 0; i < 100; i++)
        {
            var (body, bar) = Bar(new Vector3(-5f + 0.1f * i, 0f, 8f + i % 7));
            bar.gameObject.SetActive(i % 4 == 0);
            bodies.Add(body);
        }
        UiScene.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
        {
            for (var i = 0; i < bodies.Count; i++) bodies[i].transform.position += new Vector3(0f, 0f, frame % 2 == 0 ? 0.5f : -0.5f);
            UiScene.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ABarsNewValue_IsLaidOutInTheSameFrame()
    {
        var (_, bar) = Bar(new Vector3(0f, 0f, 10f));
        UiScene.Step();
        var fill = bar.fillRect!.GetComponent<Image>()!;
        var full = fill.drawRect.width;

        bar.value = 25f;
        UiScene.Step();

        Assert.Equal(full * 0.25f, fill.drawRect.width, 1);
        Assert.Equal(fill.rectTransform.screenRect, fill.drawRect);
    }

    [Fact]
    public void ABarThatTakesNoTouches_IsNotHit_AScreenButtonStillIs_AndAWorldImageThatTakesThemIsToo()
    {
        var (_, bar) = Bar(new Vector3(0f, 0f, 10f));
        UiScene.Step();
        var centre = bar.GetComponent<Image>()!.drawRect.center;
        Assert.False(UiRaycaster.IsOverUi(centre));

        var screen = UiFactory.CreateCanvas("Hud", sortingOrder: 1);
        var button = ControlFactory.CreateButton("Pause", screen.transform, "II");
        button.rectTransform.anchorMin = button.rectTransform.anchorMax = Vector2.Zero;
        button.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        button.rectTransform.anchoredPosition = centre;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // Farther along the same line of sight as the bar, so it stands behind it on screen.
        var sign = UiFactory.CreateWorldCanvas("Sign", new GameObject("Post").transform, new Vector3(0f, 2.4f, 12f), new Vector2(300f, 300f));
        var board = UiFactory.CreateImage("Board", sign.transform, Color.White);
        board.rectTransform.Stretch();
        UiScene.Step();

        UiRaycaster.RaycastAll(centre, hits);
        Assert.Equal(new GameObject[] { button.gameObject, board.gameObject }, hits.Select(h => h.gameObject).Where(g => g == button.gameObject || g == board.gameObject));
        Assert.DoesNotContain(hits, h => h.canvas == bar.GetComponentInParent<Canvas>());
        UiScene.Tap(centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AButtonMovedAfterTheLastLayout_IsHitWhereItIsNow_AtTheNextFingerDown()
    {
        var canvas = UiFactory.CreateCanvas("Menu");
        var button = ControlFactory.CreateButton("Play", canvas.transform, "Play");
        button.rectTransform.anchorMin = button.rectTransform.anchorMax = Vector2.Zero;
        button.rectTransform.pivot = Vector2.Zero;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        UiScene.Step();

        // Moved between frames (a routine at the end of the frame, say): the input slot lays out before it tests.
        button.rectTransform.anchoredPosition = new Vector2(1000f, 500f);
        var at = new Vector2(1000f, 500f) + button.rectTransform.sizeDelta * 0.5f;
        UiScene.Tap(at);

        Assert.Equal(1, clicks);
    }

    // A body with a bar 2 m over its feet, as the game's enemies carry one.
    private static (GameObject body, Slider bar) Bar(Vector3 at)
    {
        var body = new GameObject("Body");
        body.transform.position = at;
        var canvas = UiFactory.CreateWorldCanvas("Health Bar", body.transform, new Vector3(0f, 2f, 0f), new Vector2(110f, 14f));
        var bar = ControlFactory.CreateBar("Health", canvas.transform, Color.White);
        bar.rectTransform.Stretch();
        return (body, bar);
    }
}
