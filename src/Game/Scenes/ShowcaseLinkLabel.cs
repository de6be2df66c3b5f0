using Engine.Core;
using Engine.UI;

namespace Game.Scenes;

/// <summary>Says which link of its label was clicked. (The game's link handler opens the address instead;
/// the showcase only shows it, so a test run never starts a browser.)</summary>
public sealed class ShowcaseLinkLabel : Component, IPointerClickHandler
{
    public Text? status { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        var link = GetComponent<Text>()?.FindIntersectingLink(eventData.position);
        if (link is not null && status is not null) status.text = $"Link clicked: {link}";
    }
}
