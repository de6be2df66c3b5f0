using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Fades and gates a whole UI branch: its <see cref="alpha"/> multiplies into every graphic below it (and
/// nested groups multiply), <see cref="interactable"/> false disables every control below, and
/// <see cref="blocksRaycasts"/> false lets touches pass through everything below (a faded-out menu that
/// must not catch the thumb). Alpha 0 alone still blocks, as an invisible panel would.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float groupAlpha = 1f;

    public float alpha
    {
        get => groupAlpha;
        set => groupAlpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Start afresh here instead of multiplying with the groups above.</summary>
    public bool ignoreParentGroups { get; set; }
}
