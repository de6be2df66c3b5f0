using Code.Infrastructure.Reviews;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Tools;

/// <summary>
/// Makes the links of a label clickable: a click on a link's words hands the link's id to the system opener,
/// which opens https: and mailto: addresses only and logs and ignores any other id. A click beside the links
/// opens nothing. The label is the text on the same object unless one is set.
/// </summary>
public class LinkHandler : Behaviour, IPointerClickHandler
{
    public Text? label;

    /// <summary>The desktop's own opener when not set.</summary>
    public ISystemOpener? opener;

    public void OnPointerClick(PointerEventData eventData)
    {
        var link = label?.FindIntersectingLink(eventData.position);
        if (link is null) return;
        opener ??= new DesktopSystemOpener();
        opener.Open(link);
    }

    protected override void Awake()
    {
        label ??= GetComponent<Text>();
        // A label does not catch clicks unless asked to.
        if (label is not null) label.raycastTarget = true;
    }
}
