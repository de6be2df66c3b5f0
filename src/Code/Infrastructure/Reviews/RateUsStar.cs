using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Reviews;

/// <summary>One star of the rate-us menu: pressing it rates the game up to this star.</summary>
public class RateUsStar : Behaviour
{
    public Button selectButton = null!;
    public Image empty = null!;
    public Image filled = null!;

    /// <summary>The star's place, 0 for the leftmost (template value).</summary>
    public int index;

    public RateUsMenu? menu;

    public void Configure(RateUsMenu menu)
    {
        this.menu = menu;
        selectButton.onClick.AddListener(Select);
    }

    public void Select() => menu?.SelectStar(index);

    public void Fill() => Show(true);

    public void Empty() => Show(false);

    private void Show(bool isFilled)
    {
        filled.gameObject.SetActive(isFilled);
        empty.gameObject.SetActive(!isFilled);
    }
}
