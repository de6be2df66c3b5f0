using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The top of a UI tree. A screen canvas covers the window and scales its contents from the reference
/// resolution: <see cref="scaleFactor"/> = min(width / 1920, height / 1080) × <see cref="userScale"/>, so
/// a layout made for 1920 × 1080 keeps its anchors and proportions in any window. A world canvas stands
/// where <see cref="followTarget"/> (else its own transform) plus <see cref="worldOffset"/> projects through
/// the main camera, at the same on-screen scale: health bars above characters, counters over doors.
/// Canvases draw in <see cref="sortingOrder"/> (higher on top); world canvases draw under screen ones.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The layout size every screen UI is authored for.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    /// <summary>Bounds of the user's UI scale setting.</summary>
    public const float MinUserScale = 0.5f;

    public const float MaxUserScale = 2.5f;

    private static float user = 1f;
    private Vector2 reference = DefaultReferenceResolution;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Higher draws on top and is hit first.</summary>
    public int sortingOrder { get; set; }

    public Vector2 referenceResolution
    {
        get => reference;
        set => reference = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
    }

    /// <summary>The user's UI scale (a setting), applied to every canvas: 0.5 to 2.5, 1 by default.</summary>
    public static float userScale
    {
        get => user;
        set => user = float.IsNaN(value) ? 1f : Math.Clamp(value, MinUserScale, MaxUserScale);
    }

    /// <summary>A world canvas follows this transform; null follows its own.</summary>
    public Transform? followTarget { get; set; }

    /// <summary>World metres added to the followed position (e.g. up 2.2 m above a character's feet).</summary>
    public Vector3 worldOffset { get; set; }

    /// <summary>A world canvas's size on screen relative to screen UI (1: a unit is a reference pixel).</summary>
    public float worldScale { get; set; } = 1f;

    /// <summary>
    /// A world canvas that labels a place (a door's counters, a sign): while its place lies on or near the
    /// window it is moved wholly inside, and out of the screen UI's <see cref="HudBand"/>s.
    /// </summary>
    public bool keepOnScreen { get; set; }

    /// <summary>Screen pixels per canvas unit for the current window.</summary>
    public float scaleFactor
    {
        get
        {
            var s = ScreenScale(reference);
            return renderMode == RenderMode.WorldSpace ? s * worldScale : s;
        }
    }

    /// <summary>The canvas's own rectangle (added with the canvas when missing).</summary>
    public RectTransform rectTransform => RectTransform.On(gameObject);

    /// <summary>Where a world canvas's anchor point is on screen now (pixels, lower-left origin, z the
    /// distance in front of the camera); false without a main camera or behind it.</summary>
    public bool TryGetWorldScreenPoint(out Vector3 screenPoint) => UiProjection.OfMainCamera().TryProject(worldAnchor, out screenPoint);

    /// <summary>The world point a world canvas stands at.</summary>
    internal Vector3 worldAnchor => (followTarget is null ? transform.position : followTarget.position) + worldOffset;

    /// <summary>Lays every canvas out now, so rectangles, draw states and raycasts reflect changes made this
    /// frame (the UI otherwise lays out after LateUpdate and at the start of the input slot).</summary>
    public static void ForceUpdateCanvases() => UiSystem.Refresh();

    internal static void ResetSettings() => user = 1f;

    /// <summary>Screen pixels per unit of a layout made for <paramref name="referenceSize"/>, with the user's scale.</summary>
    internal static float ScreenScale(Vector2 referenceSize) =>
        MathF.Min(Screen.width / referenceSize.X, Screen.height / referenceSize.Y) * user;

    /// <summary>Pixels the last layout moved a world canvas kept on screen by (zero for any other).</summary>
    internal Vector2 placementShift { get; set; }

    /// <summary>Geometry of the canvas's own rectangle: the whole screen, or a box at the world point, moved
    /// as the last layout placed it.</summary>
    internal RectGeometry RootGeometry(RectTransform rt) => Placed(UnplacedRootGeometry(rt, UiProjection.OfMainCamera()));

    /// <summary>A root geometry moved by <see cref="placementShift"/>.</summary>
    internal RectGeometry Placed(in RectGeometry g) =>
        g.valid && placementShift != Vector2.Zero ? g with { corner = g.corner + placementShift } : g;

    /// <summary>The root geometry before a world canvas kept on screen is moved.</summary>
    internal RectGeometry UnplacedRootGeometry(RectTransform rt, in UiProjection projection)
    {
        if (renderMode == RenderMode.ScreenSpaceOverlay) return ScreenRootGeometry();
        return projection.TryProject(worldAnchor, out var at) ? WorldRootGeometry(rt, at) : RectGeometry.Invalid;
    }

    /// <summary>The whole window, in canvas units scaled to pixels.</summary>
    internal RectGeometry ScreenRootGeometry()
    {
        var s = scaleFactor;
        return new RectGeometry(Vector2.Zero, new Vector2(s, s), new Vector2(Screen.width / s, Screen.height / s), true);
    }

    /// <summary>A world canvas's box round its anchor's screen point <paramref name="at"/>.</summary>
    internal RectGeometry WorldRootGeometry(RectTransform rt, Vector3 at)
    {
        var s = scaleFactor;
        var scale = new Vector2(s, s) * rt.LocalScale2D();
        return new RectGeometry(new Vector2(at.X, at.Y) - scale * (rt.pivot * rt.sizeDelta), scale, rt.sizeDelta, true);
    }

    protected override void Awake()
    {
        RectTransform.On(gameObject);
    }

    protected override void OnEnable() => UiSystem.Register(this);

    protected override void OnDisable() => UiSystem.Unregister(this);
}
