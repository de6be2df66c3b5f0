using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Something drawn on a canvas (an <see cref="Image"/>, a <see cref="Text"/>). Drawn in hierarchy order:
/// a parent under its children, earlier siblings under later ones. The draw state (where, what colour,
/// clipped by what) is worked out by the UI system after LateUpdate each frame and read by the backend.
/// </summary>
public abstract class Graphic : Component
{
    private Color tintColor = Color.White;

    /// <summary>The author's colour; the final colour also takes a control's tint and the groups' alpha.</summary>
    public Color color { get; set; } = Color.White;

    /// <summary>Touches and clicks stop here (and go to it or its parents) when true.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => RectTransform.On(gameObject);

    public Canvas? canvas => rectTransform.canvas;

    /// <summary>Where it was drawn this frame, in screen pixels from the lower-left corner.</summary>
    public Rect drawRect { get; internal set; }

    /// <summary>The colour it was drawn with: colour × tint, alpha × every group's alpha. Tints may exceed 1
    /// per channel (a brighter hover); the backend clamps.</summary>
    public Color drawColor { get; internal set; }

    /// <summary>True when a mask (a scroll list's viewport) cuts it to <see cref="drawClip"/>.</summary>
    public bool drawClipped { get; internal set; }

    public Rect drawClip { get; internal set; }

    /// <summary>Screen pixels per canvas unit where it was drawn, on each axis (font sizes and corner radii
    /// follow the vertical one).</summary>
    public System.Numerics.Vector2 drawScale { get; internal set; } = System.Numerics.Vector2.One;

    /// <summary>Mirrored by a negative scale or a half turn.</summary>
    public bool drawMirrorX { get; internal set; }

    public bool drawMirrorY { get; internal set; }

    /// <summary>The tint a control puts on its target graphic (its hover, pressed and disabled looks).</summary>
    internal Color tint
    {
        get => tintColor;
        set => tintColor = value;
    }

    /// <summary>A group above it said not to block.</summary>
    internal bool raycastBlockedByGroup;

    /// <summary>Position in this frame's draw order (raycasts go from the top down).</summary>
    internal int drawIndex;

    /// <summary>True when it can stop a touch at <paramref name="screenPoint"/> as laid out this frame.</summary>
    internal bool HitBy(System.Numerics.Vector2 screenPoint) =>
        raycastTarget && !raycastBlockedByGroup && drawRect.Contains(screenPoint) && (!drawClipped || drawClip.Contains(screenPoint));

    protected override void Awake()
    {
        RectTransform.On(gameObject);
    }
}
