using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Canvases of one sorting order draw in the order they came (woke or were switched on), however
/// many come and go in between.</summary>
public class CanvasOrderTests
{
    [Fact]
    public void EqualCanvases_DrawInTheOrderTheyCame_AndOneSwitchedOffAndOnAgain_ComesLast()
    {
        var first = UiScene.Start();
        var panels = new List<Image> { UiScene.Box(first.transform, "Panel 0", 0, 0, 10, 10) };
        var canvases = new List<Canvas> { first };
        for (var i = 1; i < 200; i++)
        {
            var canvas = UiFactory.CreateCanvas("Canvas " + i);
            canvases.Add(canvas);
            panels.Add(UiScene.Box(canvas.transform, "Panel " + i, 0, 0, 10, 10));
        }
        UiScene.Step();
        Assert.Equal(panels, UiDrawList.screen);

        for (var i = 10; i < 200; i += 10) EngineObject.Destroy(canvases[i].gameObject);
        canvases[3].gameObject.SetActive(false);
        canvases[3].gameObject.SetActive(true);
        canvases[5].enabled = false;
        // Destroys land at the end of the frame: the next frame draws without them.
        UiScene.Step(2);

        var expected = panels.Where((_, i) => i % 10 != 0 || i == 0).Where((p, _) => p != panels[3] && p != panels[5]).Append(panels[3]);
        Assert.Equal(expected, UiDrawList.screen);
    }
}
