using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Lays out every canvas and lists what to draw, in order: world canvases (farthest first), then screen
/// canvases by sorting order; inside a canvas, depth first in sibling order. For each object it applies
/// a content-size fitter, works out the rectangle, takes in groups and masks, keeps scroll lists in range,
/// arranges layout groups' children, and records each graphic's draw state. Screen canvases are laid out
/// first, so that world canvases kept on screen know where this frame's HUD bands are.
/// </summary>
internal sealed class UiLayoutPass
{
    // Reference pixels a label kept on screen stays from the window's edges and the HUD bands.
    private const float KeepOnScreenMargin = 10f;

    public readonly List<Graphic> world = new(256);
    public readonly List<Graphic> screen = new(256);
    private readonly List<Rect> bands = new(16);
    private readonly List<Canvas> order = new(64);
    // Doubles: a float of 1e9 steps in 64s, so nearby sorting orders of screen canvases would tie.
    private readonly List<double> keys = new(64);
    private UiFocusScope? focusScope;
    private Selectable? focusTarget;

    /// <summary>The screen size of the last run.</summary>
    public int width { get; private set; } = -1;

    public int height { get; private set; } = -1;

    public void Run(List<Canvas> canvases)
    {
        world.Clear();
        screen.Clear();
        bands.Clear();
        width = Engine.Rendering.Screen.width;
        height = Engine.Rendering.Screen.height;
        Sort(canvases);
        focusScope = FocusNavigator.shownScope;
        focusTarget = focusScope is null ? null : FocusNavigator.shown;
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i].renderMode != RenderMode.WorldSpace) LayOut(order[i], screen);
        }
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i].renderMode == RenderMode.WorldSpace) LayOut(order[i], world);
        }
        for (var i = 0; i < world.Count; i++) world[i].drawIndex = i;
        for (var i = 0; i < screen.Count; i++) screen[i].drawIndex = world.Count + i;
    }

    private void LayOut(Canvas canvas, List<Graphic> into)
    {
        var rt = canvas.rectTransform;
        canvas.placementShift = Placement(canvas, canvas.UnplacedRootGeometry(rt));
        var root = canvas.RootGeometry(rt);
        rt.laidOut = root;
        if (!root.valid) return;
        Visit(canvas.gameObject, rt, root, UiInherited.Root, into);
    }

    private Vector2 Placement(Canvas canvas, in RectGeometry unplaced)
    {
        if (!unplaced.valid || !canvas.keepOnScreen || canvas.renderMode != RenderMode.WorldSpace) return Vector2.Zero;
        var margin = KeepOnScreenMargin * canvas.scaleFactor;
        return OnScreenPlacement.Shift(unplaced.screenRect, bands, new Vector2(width, height), margin);
    }

    private void Sort(List<Canvas> canvases)
    {
        order.Clear();
        keys.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c == null || !c.isActiveAndEnabled || c.rectTransform.parentRect is not null) continue;
            var key = Key(c);
            var at = order.Count;
            // Insertion keeps canvases of equal key in registration order.
            while (at > 0 && keys[at - 1] > key) at--;
            order.Insert(at, c);
            keys.Insert(at, key);
        }
    }

    /// <summary>World canvases sort below screen ones and far before near; then by sorting order.</summary>
    private static double Key(Canvas c)
    {
        if (c.renderMode == RenderMode.ScreenSpaceOverlay) return 1e9 + c.sortingOrder;
        var depth = c.TryGetWorldScreenPoint(out var p) ? p.Z : 0f;
        return -depth * 1000.0 + c.sortingOrder;
    }

    private void Visit(GameObject go, RectTransform? rt, in RectGeometry g, UiInherited inherited, List<Graphic> into)
    {
        var comps = go.Components;
        var state = inherited;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.enabled) continue;
            switch (c)
            {
                case CanvasGroup group:
                    state = group.ignoreParentGroups
                        ? state with { alpha = group.alpha, interactable = group.interactable, blocks = group.blocksRaycasts }
                        : state with { alpha = state.alpha * group.alpha, interactable = state.interactable && group.interactable, blocks = state.blocks && group.blocksRaycasts };
                    break;
                case ScrollRect scroll:
                    Fit(scroll.content);
                    scroll.Clamp();
                    break;
                case LayoutGroup layout when rt is not null:
                    layout.Arrange(g.size);
                    break;
            }
        }
        var groupsOnly = state;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.enabled) continue;
            if (c is Graphic graphic) Record(graphic, g, state, into);
            else if (c is Selectable selectable) selectable.groupsAllowInteraction = state.interactable;
            else if (c is RectMask && rt is not null) state = Clip(state, g.screenRect);
            else if (c is HudBand && rt is not null && ReferenceEquals(into, screen)) bands.Add(g.screenRect);
        }
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (!child.activeSelf) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect is null)
            {
                Visit(child, null, g, state, into);
                continue;
            }
            Fit(childRect);
            var cg = g.Child(childRect);
            childRect.laidOut = cg;
            Visit(child, childRect, cg, state, into);
        }
        // The focus frame goes over the control and all it holds, cut by the masks above it but not its own.
        if (rt is not null && focusTarget is not null && ReferenceEquals(go, focusTarget.gameObject))
            FocusFrame.Record(focusScope!, focusTarget, g, groupsOnly, into);
    }

    private static UiInherited Clip(UiInherited state, Rect r) =>
        state with { clipped = true, clip = state.clipped ? state.clip.Intersect(r) : r };

    /// <summary>Sizes an object with a content-size fitter to its preferred size.</summary>
    private static void Fit(RectTransform? rt)
    {
        if (rt is null) return;
        var fitter = rt.gameObject.GetComponent<ContentSizeFitter>();
        if (fitter is null || !fitter.enabled) return;
        var parent = rt.parentRect;
        var parentSize = parent is null ? Vector2.Zero : parent.laidOut.size;
        var delta = rt.sizeDelta;
        var span = (rt.anchorMax - rt.anchorMin) * parentSize;
        if (fitter.horizontalFit == FitMode.PreferredSize) delta.X = LayoutSizes.Preferred(rt, 0) - span.X;
        if (fitter.verticalFit == FitMode.PreferredSize) delta.Y = LayoutSizes.PreferredHeightAt(rt, span.X + delta.X) - span.Y;
        rt.sizeDelta = delta;
    }

    private static void Record(Graphic graphic, in RectGeometry g, in UiInherited state, List<Graphic> into)
    {
        var colour = graphic.color * graphic.tint;
        graphic.drawColor = colour with { a = Math.Clamp(colour.a, 0f, 1f) * state.alpha };
        graphic.drawRect = g.screenRect;
        graphic.drawClipped = state.clipped;
        graphic.drawClip = state.clip;
        graphic.drawScale = new Vector2(MathF.Abs(g.scale.X), MathF.Abs(g.scale.Y));
        graphic.drawMirrorX = g.scale.X < 0f;
        graphic.drawMirrorY = g.scale.Y < 0f;
        graphic.raycastBlockedByGroup = !state.blocks;
        if (graphic is Text text) text.drawLayout = text.LayoutFor(g.size, MathF.Abs(g.scale.Y));
        into.Add(graphic);
    }
}
