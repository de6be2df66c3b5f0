using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Code.Infrastructure.UI;

/// <summary>
/// The full-screen cover over scene changes; one for the whole run, made by the start scene and kept across
/// every load. Its <see cref="background"/> group's alpha is the cover: 1 hides the scene, 0 shows it. The
/// fades run on real time, so a paused game or a stopped clock never leaves the cover half way. While the
/// cover is fully off it lets every touch through to the scene under it.
/// </summary>
public class LoadingScreen : Behaviour
{
    /// <summary>Seconds a fade in or out takes.</summary>
    public const float FadeSeconds = 1f;

    public CanvasGroup? background;

    private Tween? fade;

    /// <summary>The cover's opacity now, 0 to 1.</summary>
    public float Alpha => background is null ? 0f : background.alpha;

    /// <summary>True while a fade runs.</summary>
    public bool IsFading => fade is not null && fade.IsActive();

    /// <summary>The cover comes up from nothing to opaque.</summary>
    public void FadeIn() => FadeIn(null);

    /// <summary>The cover comes up from nothing to opaque, then <paramref name="covered"/> runs (a scene
    /// load behind it, so the player never sees the old scene vanish).</summary>
    public void FadeIn(Action? covered) => FadeTo(0f, 1f, covered);

    /// <summary>The cover goes from opaque to nothing.</summary>
    public void FadeOut() => FadeTo(1f, 0f, null);

    public void Show() => SetAt(1f);

    public void Hide() => SetAt(0f);

    // At wake-up rather than at start: the game's start may Show() the cover in the same first frame, and a
    // start of the cover's own after it must not undo that.
    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        SetAt(0f);
    }

    protected override void OnDestroy() => fade?.Kill();

    private void FadeTo(float from, float to, Action? done)
    {
        SetAt(from);
        fade = Tween.To(() => Alpha, SetAlpha, to, FadeSeconds)
            .SetEase(Ease.InOutSine)
            .SetUpdate(true)
            .SetLink(gameObject)
            .OnComplete(done);
    }

    private void SetAt(float alpha)
    {
        fade?.Kill();
        fade = null;
        SetAlpha(alpha);
    }

    private void SetAlpha(float alpha)
    {
        if (background is null) return;
        background.alpha = alpha;
        background.blocksRaycasts = background.alpha > 0f;
    }
}
