using System.Globalization;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.FTUE;

/// <summary>
/// The tutorial's line on screen: the first of <see cref="hints"/> whose step is not yet on record shows,
/// fading in; when its step is reached it fades out and the next one fades in. Steps are stored with the
/// context, so a hint once done never shows again on this install; with every step done nothing shows.
/// Fades run on real time, so a paused game does not hold a hint half-faded.
/// </summary>
public class FtueHints : Behaviour
{
    private const int None = -1;

    public FtueHint[] hints = [];

    /// <summary>The hint's group (scene value, on a child object): its alpha fades.</summary>
    public CanvasGroup? group;

    public Text? label;

    /// <summary>The "n/N" beside the caption (scene value; optional).</summary>
    public Text? progress;

    /// <summary>Seconds of a fade in or out.</summary>
    public float fadeSeconds = 0.45f;

    public GameContext? context;

    private int shown = None;

    /// <summary>The hint on screen now (fading in or out), or -1.</summary>
    public int ShownIndex => shown;

    protected override void Awake()
    {
        context ??= ServiceLocator.Instance.GetService<GameContext>();
        if (group is null) return;
        group.alpha = 0f;
        group.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (group is null || context is null) return;
        var wanted = Current(context.FtueContext);
        // A change waits until the hint on screen has faded out; the new one then fades in.
        var target = wanted == shown && shown != None ? 1f : 0f;
        group.alpha = Mathf.MoveTowards(group.alpha, target, Time.unscaledDeltaTime / fadeSeconds);
        // Switched off while faded out, so that the empty place keeps nothing off the screen.
        var visible = group.alpha > 0f || target > 0f;
        if (group.gameObject.activeSelf != visible) group.gameObject.SetActive(visible);
        if (wanted == None && shown == None && group.alpha <= 0f)
        {
            // Every hint done: steps are never taken back, so there is nothing more to watch.
            enabled = false;
            return;
        }
        if (wanted == shown || group.alpha > 0f) return;
        shown = wanted;
        if (shown != None) Show(shown);
    }

    /// <summary>The index of the first hint whose step is not on record, or -1.</summary>
    public int Current(FtueContext ftue)
    {
        for (var i = 0; i < hints.Length; i++)
        {
            if (!ftue.IsFtueCompleted(hints[i].step)) return i;
        }
        return None;
    }

    private void Show(int index)
    {
        if (label is not null) label.text = hints[index].text;
        if (progress is not null) progress.text = string.Create(CultureInfo.InvariantCulture, $"{index + 1}/{hints.Length}");
    }
}
