using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.UI;

/// <summary>The full-screen cover over scene changes; one for the whole run, made by the start scene.</summary>
public class LoadingScreen : Behaviour
{
    public CanvasGroup? background;

    public void FadeIn()
    {
    }

    public void FadeOut()
    {
    }

    public void Show()
    {
    }

    public void Hide()
    {
    }
}
