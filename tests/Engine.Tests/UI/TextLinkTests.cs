/*
 * Checks how marked-up text is split into runs and lines, and how a screen point is traced back to
 * the link drawn there. MakeLabel starts a scene, places one label and steps a frame, after which
 * drawLayout holds the runs. Tests pick runs by their link index, colour or position, and Centre
 * turns a run into the screen point to query. A run carries the index of its link in order of
 * appearance, or a negative one for plain text.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextLinkTests
{
    private static Text MakeLabel(string content, float width = 1200f, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var canvas = UiScene.Start();
        var label = UiFactory.CreateText("Label", canvas.transform, content, 40f, alignment);
        // The label's lower-left corner is at (100, 100) and it is 300 high, so its top edge is at
        // y 400; the fixed points in the tests rely on this.
        label.rectTransform.Place(TextAnchor.LowerLeft, new Vector2(100, 100), new Vector2(width, 300));
        label.raycastTarget = true;
        // The text is laid out during the frame, so the label must not be handed to a test before
        // it.
        UiScene.Step();
        return label;
    }

    /// <summary>The centre of a run on the screen (the label's scale is 1).</summary>
    private static Vector2 Centre(Text label, TextRun run)
    {
        var r = label.drawRect;
        var lineHeight = label.drawLayout.lineHeight;
        // A run's x counts from the label's left edge and lineTop downwards from its top, while
        // screen y grows upwards, so the vertical offsets are subtracted. For the first line of a
        // label whose top is at 400, that gives 400 less half a line.
        return new Vector2(r.xMin + run.x + run.width / 2f, r.yMax - run.lineTop - lineHeight / 2f);
    }

    [Fact]
    public void FindIntersectingLink_GivesTheLinkUnderThePoint_AndNullOnPlainTextOrOutside()
    {
        var label = MakeLabel("Made with <link=\"licence\">the Inter font</link> and <link=\"credits\">friends</link>.");
        var layout = label.drawLayout;
        var runs = Enumerable.Range(0, layout.runCount).Select(layout.GetRun).ToList();
        // Single holds only because the label is wide enough to keep each link on one line; a
        // wrapped link has several runs.
        var licence = runs.Single(r => r.link == 0);
        var credits = runs.Single(r => r.link == 1);
        var plain = runs.First(r => r.link < 0);

        Assert.Equal("the Inter font", licence.text);
        Assert.Equal("licence", label.FindIntersectingLink(Centre(label, licence)));
        Assert.Equal("credits", label.FindIntersectingLink(Centre(label, credits)));
        Assert.Null(label.FindIntersectingLink(Centre(label, plain)));
        Assert.Null(label.FindIntersectingLink(new Vector2(50, 50)));
    }

    [Fact]
    public void LinksThatWrap_AreFoundOnEveryLineTheyCover()
    {
        // At 300 wide the link cannot fit on one line. Its parts become separate runs that share
        // index 0, and each must lead back to the same address.
        var label = MakeLabel("Read <link=\"https://example.org/terms\">the terms of the game here</link> first", width: 300f);
        var layout = label.drawLayout;
        var linkRuns = Enumerable.Range(0, layout.runCount).Select(layout.GetRun).Where(r => r.link == 0).ToList();

        Assert.True(layout.lineCount >= 2);
        Assert.True(linkRuns.Select(r => r.lineTop).Distinct().Count() >= 2);
        foreach (var run in linkRuns) Assert.Equal("https://example.org/terms", label.FindIntersectingLink(Centre(label, run)));
    }

    [Fact]
    public void CentredText_MovesItsLinksWithIt()
    {
        var label = MakeLabel("<link=\"a\">tap</link>", alignment: TextAnchor.MiddleCenter);
        var run = label.drawLayout.GetRun(0);

        Assert.Equal((1200f - run.width) / 2f, run.x, 3);
        // The label's centre is (700, 250). The second point is on the same line but only 20 from
        // the left edge, where the link would be if centring moved the drawn text alone.
        Assert.Equal("a", label.FindIntersectingLink(new Vector2(100 + 600, 100 + 150)));
        Assert.Null(label.FindIntersectingLink(new Vector2(100 + 20, 100 + 150)));
    }

    [Fact]
    public void Markup_SetsBoldAndColour_AndUnknownTagsStayAsWritten()
    {
        // The bare "<" in "a<b" and the unknown tag "<x>" must come through as text, while the
        // known tags vanish from the runs and leave only their effect.
        var label = MakeLabel("<b>40</b>/<color=#FFB000>250</color> a<b and <x>");
        var layout = label.drawLayout;
        var runs = Enumerable.Range(0, layout.runCount).Select(layout.GetRun).ToList();

        Assert.Equal("40/250 a<b and <x>", string.Concat(runs.Select(r => r.text)));
        Assert.True(runs[0].bold);
        Assert.Equal("40", runs[0].text);
        var coloured = runs.Single(r => r.hasColor);
        Assert.Equal("250", coloured.text);
        Assert.Equal(Color.FromHex("#FFB000"), coloured.color);
    }

    [Fact]
    public void PlainText_IgnoresMarkup_WhenRichTextIsOff()
    {
        var label = MakeLabel("<link=\"x\">not a link</link>");
        label.richText = false;
        // Lays the text out again at once after the switch, without stepping a frame.
        Canvas.ForceUpdateCanvases();

        Assert.Equal("<link=\"x\">not a link</link>", label.drawLayout.GetRun(0).text);
        // The point is 10 in from the label's left edge and 20 below its top, so it is on the
        // text; the null means no link exists, not that the point missed.
        Assert.Null(label.FindIntersectingLink(new Vector2(110, 380)));
    }

    [Fact]
    public void Wrapping_BreaksAtSpaces_AndExplicitBreaksStartNewLines()
    {
        var label = MakeLabel("one two three four five six seven\nend", width: 260f);
        var layout = label.drawLayout;

        // The explicit break accounts for two lines, so a third proves that the words before it
        // were wrapped as well.
        Assert.True(layout.lineCount >= 3);
        Assert.True(layout.width <= 260f);
        Assert.Equal("end", layout.GetRun(layout.runCount - 1).text);
        // The preferred height is whole lines only, with nothing added above, below or between
        // them.
        Assert.Equal(layout.lineCount * layout.lineHeight, label.preferredHeight, 3);
    }
}
