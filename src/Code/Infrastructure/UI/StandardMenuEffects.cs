using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Code.Infrastructure.UI;

/// <summary>
/// The menus' shared opening and closing: the panel grows from three quarters with a slight overshoot while
/// it fades in over the dimming background; closing fades both out while the panel shrinks to a quarter, and
/// the menu's container is hidden once all of it is done. The tweens run on wall time, so a menu animates
/// whatever the game's time scale, and a new effect stops the one still running (a close cut short by an
/// opening never hides the reopened menu). The panel takes no input while it closes.
/// </summary>
public class StandardMenuEffects : Behaviour
{
    /// <summary>The panel's opacity reaches 0 at this share of the background's fade-out.</summary>
    public const float ForegroundFadeOutShare = 0.75f;

    public const float OpenScale = 0.75f;
    public const float ClosedScale = 0.25f;

    public Transform? foregroundTransform;
    public CanvasGroup? foregroundCanvasGroup;
    public CanvasGroup? backgroundCanvasGroup;
    public float foregroundScaleInDuration = 0.35f;
    public float fadeInDuration = 0.25f;
    public float fadeOutBackgroundDuration = 0.3f;
    public float backgroundInitialAlpha = 1f;

    private readonly List<Tween> running = new();

    /// <summary>True while an opening or closing still plays.</summary>
    public bool IsPlaying => running.Exists(t => t.IsActive());

    public void DoOpenMenuContainerEffect()
    {
        StopRunning();
        DoForegroundFadeIn();
        DoBackgroundFadeIn();
    }

    public void DoForegroundFadeIn()
    {
        if (foregroundTransform is not null)
        {
            foregroundTransform.localScale = new Vector3(OpenScale);
            Play(foregroundTransform.DOScale(1f, foregroundScaleInDuration).SetEase(Ease.OutBack));
        }
        if (foregroundCanvasGroup is null) return;
        foregroundCanvasGroup.alpha = 0f;
        Answer(foregroundCanvasGroup, true);
        Play(Fade(foregroundCanvasGroup, 1f, fadeInDuration));
    }

    public void DoBackgroundFadeIn()
    {
        if (backgroundCanvasGroup is not null) Play(Fade(backgroundCanvasGroup, backgroundInitialAlpha, fadeInDuration));
    }

    public void DoCloseMenuContainerEffect(GameObject menuContainer)
    {
        StopRunning();
        // A closing panel takes no more clicks or keys.
        if (foregroundCanvasGroup is not null) Answer(foregroundCanvasGroup, false);
        var sequence = Tween.Sequence();
        if (backgroundCanvasGroup is not null) sequence.Join(Fade(backgroundCanvasGroup, 0f, fadeOutBackgroundDuration));
        if (foregroundCanvasGroup is not null) sequence.Join(Fade(foregroundCanvasGroup, 0f, ForegroundFadeOutShare * fadeOutBackgroundDuration));
        if (foregroundTransform is not null)
        {
            sequence.Join(foregroundTransform.DOScale(ClosedScale, fadeOutBackgroundDuration).SetEase(Ease.InOutQuad));
        }
        // With nothing to animate the container is hidden on the next frame.
        if (sequence.Duration <= 0f) sequence.AppendInterval(0f);
        Play(sequence.OnComplete(() => menuContainer.SetActive(false)));
    }

    protected override void Awake()
    {
        if (backgroundCanvasGroup is null) return;
        backgroundInitialAlpha = backgroundCanvasGroup.alpha;
        backgroundCanvasGroup.alpha = 0f;
    }

    protected override void OnDestroy() => StopRunning();

    private void Play(Tween tween)
    {
        running.RemoveAll(t => !t.IsActive());
        running.Add(tween.SetUpdate(true).SetLink(gameObject));
    }

    private void StopRunning()
    {
        foreach (var tween in running) tween.Kill();
        running.Clear();
    }

    private static void Answer(CanvasGroup group, bool on)
    {
        group.interactable = on;
        group.blocksRaycasts = on;
    }

    private static Tween Fade(CanvasGroup group, float to, float seconds) =>
        Tween.To(() => group.alpha, a => group.alpha = a, to, seconds).SetEase(Ease.InOutQuad);
}
