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

    /// <summary>The graphics of <see cref="world"/> and <see cref="screen"/> that take hits (raycast
    /// targets not under a group that lets raycasts through), in the same order.</summary>
    public readonly List<Graphic> worldTargets = new(64);
    public readonly List<Graphic> screenTargets = new(64);

    private readonly List<Rect> bands = new(16);
    private CanvasEntry[] order = new CanvasEntry[64];
    private int orderCount;
    private UiProjection projection;
    private UiFocusScope? focusScope;
    private Selectable? focusTarget;

    /// <summary>The screen size of the last run.</summary>
    public int width { get; private set; } = -1;

    public int height { get; private set; } = -1;

    public void Run(List<Canvas?> canvases)
    {
        Clear();
        width = Engine.Rendering.Screen.width;
        height = Engine.Rendering.Screen.height;
        projection = UiProjection.OfMainCamera();
        Sort(canvases);
        focusScope = FocusNavigator.shownScope;
        focusTarget = focusScope is null ? null : FocusNavigator.shown;
        for (var i = 0; i < orderCount; i++)
        {
            if (order[i].canvas.renderMode != RenderMode.WorldSpace) LayOut(in order[i], screen, screenTargets);
        }
        for (var i = 0; i < orderCount; i++)
        {
            if (order[i].canvas.renderMode == RenderMode.WorldSpace) LayOut(in order[i], world, worldTargets);
        }
        Array.Clear(order, 0, orderCount);
        for (var i = 0; i < world.Count; i++) world[i].drawIndex = i;
        for (var i = 0; i < screen.Count; i++) screen[i].drawIndex = world.Count + i;
    }

    public void Clear()
    {
        world.Clear();
        screen.Clear();
        worldTargets.Clear();
        screenTargets.Clear();
        bands.Clear();
    }

    private void LayOut(in CanvasEntry entry, List<Graphic> into, List<Graphic> targets)
    {
        var canvas = entry.canvas;
        var rt = canvas.rectTransform;
        var unplaced = canvas.renderMode == RenderMode.ScreenSpaceOverlay ? canvas.ScreenRootGeometry()
            : entry.inFront ? canvas.WorldRootGeometry(rt, entry.at) : RectGeometry.Invalid;
        canvas.placementShift = Placement(canvas, unplaced);
        var root = canvas.Placed(unplaced);
        rt.laidOut = root;
        if (!root.valid) return;
        Visit(canvas.gameObject, rt, root, UiInherited.Root, new UiLayoutLists(into, targets));
    }

    private Vector2 Placement(Canvas canvas, in RectGeometry unplaced)
    {
        if (!unplaced.valid || !canvas.keepOnScreen || canvas.renderMode != RenderMode.WorldSpace) return Vector2.Zero;
        var margin = KeepOnScreenMargin * canvas.scaleFactor;
        return OnScreenPlacement.Shift(unplaced.screenRect, bands, new Vector2(width, height), margin);
    }

    // World canvases sort below screen ones and far before near; then by sorting order; equal keys keep the
    // order the canvases registered in. A world canvas with nothing under it (a health bar while hidden)
    // is left out before it is projected.
    private void Sort(List<Canvas?> canvases)
    {
        orderCount = 0;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c == null || !c.isActiveAndEnabled) continue;
            var world = c.renderMode == RenderMode.WorldSpace;
            // The emptiness test first: it reads the canvas's own object, the walk up its parents does not.
            if ((world && !HoldsAnything(c)) || c.rectTransform.parentRect is not null) continue;
            var entry = new CanvasEntry { canvas = c, sequence = i };
            if (!world) entry.key = 1e9 + c.sortingOrder;
            else
            {
                entry.inFront = projection.TryProject(c.worldAnchor, out entry.at);
                var depth = entry.inFront ? entry.at.Z : 0f;
                entry.key = -depth * 1000.0 + c.sortingOrder;
            }
            if (orderCount == order.Length) Array.Resize(ref order, order.Length * 2);
            order[orderCount++] = entry;
        }
        order.AsSpan(0, orderCount).Sort(CanvasEntry.ByKeyThenSequence);
    }

    // Something to draw or hit: a graphic on the canvas's own object, or any active child.
    private static bool HoldsAnything(Canvas c)
    {
        var go = c.gameObject;
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.activeSelf) return true;
        }
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic && comps[i].enabled) return true;
        }
        c.rectTransform.laidOut = RectGeometry.Invalid;
        c.placementShift = Vector2.Zero;
        return false;
    }

    private void Visit(GameObject go, RectTransform? rt, in RectGeometry g, UiInherited inherited, UiLayoutLists into)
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
            else if (c is HudBand && rt is not null && ReferenceEquals(into.draw, screen)) bands.Add(g.screenRect);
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
            FocusFrame.Record(focusScope!, focusTarget, g, groupsOnly, into.draw);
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

    private static void Record(Graphic graphic, in RectGeometry g, in UiInherited state, UiLayoutLists into)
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
        into.draw.Add(graphic);
        if (graphic.raycastTarget && state.blocks) into.targets.Add(graphic);
    }
}
