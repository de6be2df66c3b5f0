/*
 * Clicks on real laid-out labels and checks which addresses reach the opener. Label puts a
 * LinkHandler on the text and gives it an opener that only writes the address to a list, so no
 * browser or mail program starts. Click then presses and releases at a chosen fraction of the
 * label's width. The list is compared exactly, so a link opened twice fails as well.
 */
using System.Numerics;
using Code.Infrastructure.Reviews;
using Code.Infrastructure.Tools;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Reviews;

/// <summary>Links in a label: a click on a link's words opens an https: or mailto: address, and nothing else.</summary>
public sealed class LinkHandlerTests
{
    [Theory]
    [InlineData("https://bleakmoor.example/help", true)]
    [InlineData("mailto:help@bleakmoor.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("http://bleakmoor.example", false)]
    [InlineData("calc.exe", false)]
    public void AClickOnALink_OpensItOnlyWhenItIsAnHttpsOrMailtoAddress(string id, bool opens)
    {
        var opened = new List<string>();
        Text label = null!;
        var scene = ReviewScene.Load(_ => label = Label($"<link=\"{id}\">Read more about the moor</link> and plain words after it", opened));

        // The link's words come first in this markup, so a point a tenth of the way across falls
        // on them.
        Click(scene, label, 0.1f);

        Assert.Equal(opens ? [id] : [], opened);
    }

    [Fact]
    public void AClickBesideTheLinks_OpensNothing()
    {
        var opened = new List<string>();
        Text label = null!;
        var scene = ReviewScene.Load(_ => label = Label("Plain words first and then <link=\"https://bleakmoor.example\">a link</link>", opened));

        // Here plain words come first, so a twentieth of the way across is well before the link.
        Click(scene, label, 0.05f);

        Assert.Empty(opened);
    }

    private static Text Label(string markup, List<string> opened)
    {
        var canvas = UiFactory.CreateCanvas("Links");
        var text = UiFactory.CreateText("Label", canvas.transform, markup, 32f);
        text.wrap = false;
        text.rectTransform.Place(TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(1400f, 60f));
        var handler = text.gameObject.AddComponent<LinkHandler>();
        handler.opener = new DesktopSystemOpener(a => { opened.Add(a); return true; });
        return text;
    }

    // A click at a fraction of the label's width from its left edge, in its middle height.
    private static void Click(ReviewScene scene, Text label, float across)
    {
        // With a rectangle 1400 wide, 0.1 lands 140 from its left edge. Down and up use the same
        // point, one frame apart, so they make a click.
        var rect = label.rectTransform.screenRect;
        var at = new Vector2(rect.x + rect.width * across, rect.center.Y);
        InputSystem.InjectFingerDown(0, at);
        scene.Step(1);
        InputSystem.InjectFingerUp(0, at);
        scene.Step(1);
    }
}
