using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Where a menu's focus goes: the controls of a scope in hierarchy order, the one to start on, the one to
/// fall back on when the focused one goes, and the nearest one in a pressed direction, measured on the
/// rectangles as last laid out (what the player sees).
/// </summary>
internal static class FocusSearch
{
    // A candidate must lie at least this many pixels further along the pressed direction: one beside the
    // focused control, level with it, is not above or below it.
    private const float MinStepPixels = 1f;

    // Outside the focused control's beam (the band it spans across the direction), pixels off to the side
    // cost this much more than pixels along the way.
    private const float SideWeight = 2f;

    // Costs this close count as a tie, settled by the smaller offset of the centres, then by menu order.
    private const float TiePixels = 0.5f;

    /// <summary>The nearest enabled scope at or above <paramref name="c"/>: the menu it belongs to.</summary>
    public static UiFocusScope? OwnerOf(Component c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var scope = t.gameObject.GetComponent<UiFocusScope>();
            if (scope is not null && scope.isActiveAndEnabled) return scope;
        }
        return null;
    }

    /// <summary>Fills <paramref name="into"/> with the live controls of <paramref name="scope"/> (not those of a
    /// scope inside it), interactable or not, in hierarchy order.</summary>
    public static void Collect(UiFocusScope scope, List<Selectable> into)
    {
        into.Clear();
        scope.gameObject.CollectInChildren(into, false);
        var write = 0;
        for (var read = 0; read < into.Count; read++)
        {
            var s = into[read];
            if (s.isActiveAndEnabled && ReferenceEquals(OwnerOf(s), scope)) into[write++] = s;
        }
        into.RemoveRange(write, into.Count - write);
    }

    /// <summary>Keeps the scope's focus on a live, interactable control: the first one when the menu just
    /// opened, else the one nearest in menu order to where the focus was. <paramref name="controls"/> is left
    /// holding the scope's controls.</summary>
    public static void Validate(UiFocusScope scope, List<Selectable> controls)
    {
        Collect(scope, controls);
        var current = scope.current;
        var index = current is null ? -1 : controls.IndexOf(current);
        if (index >= 0)
        {
            scope.focusedIndex = index;
            if (current!.IsInteractable()) return;
        }
        var pick = scope.focusedIndex < 0 ? First(scope, controls) : NearestInOrder(controls, scope.focusedIndex);
        if (ReferenceEquals(pick, current)) return;
        scope.SetCurrent(pick);
        if (pick is null) return;
        scope.focusedIndex = controls.IndexOf(pick);
        Reveal(pick);
    }

    /// <summary>The interactable control nearest to <paramref name="from"/> in <paramref name="direction"/>,
    /// or null when there is none that way. A control in the beam (the next row of a list, the next button
    /// of a row) beats any out of it, however near; out of it, the side offset weighs double.</summary>
    public static Selectable? Nearest(Selectable from, MoveDirection direction, List<Selectable> controls)
    {
        var origin = from.rectTransform.laidOut;
        if (!origin.valid || direction == MoveDirection.None) return null;
        var a = origin.screenRect;
        var axis = direction is MoveDirection.Left or MoveDirection.Right ? 0 : 1;
        var sign = direction is MoveDirection.Right or MoveDirection.Up ? 1f : -1f;
        Selectable? best = null;
        var bestInBeam = false;
        var bestCost = float.MaxValue;
        var bestOffset = float.MaxValue;
        for (var i = 0; i < controls.Count; i++)
        {
            var c = controls[i];
            if (ReferenceEquals(c, from) || !c.IsInteractable()) continue;
            var g = c.rectTransform.laidOut;
            if (!g.valid) continue;
            var b = g.screenRect;
            var along = sign * (Centre(b, axis) - Centre(a, axis));
            if (along < MinStepPixels) continue;
            var separation = Separation(a, b, 1 - axis);
            var inBeam = separation < -MinStepPixels;
            var gap = MathF.Max(0f, separation);
            if (best is not null && bestInBeam && !inBeam) continue;
            var cost = along + SideWeight * gap;
            var offset = MathF.Abs(Centre(b, 1 - axis) - Centre(a, 1 - axis));
            var tie = MathF.Abs(cost - bestCost) <= TiePixels;
            var better = (inBeam && !bestInBeam) || (!tie && cost < bestCost) || (tie && offset < bestOffset);
            if (best is null || better)
            {
                best = c;
                bestInBeam = inBeam;
                bestCost = cost;
                bestOffset = offset;
            }
        }
        return best;
    }

    /// <summary>Scrolls the list the control sits in, if any, until the control shows whole.</summary>
    public static void Reveal(Selectable control) => control.GetComponentInParent<ScrollRect>()?.Reveal(control.rectTransform);

    private static Selectable? First(UiFocusScope scope, List<Selectable> controls)
    {
        var wanted = scope.firstSelected;
        if (wanted is not null && wanted.IsInteractable() && controls.Contains(wanted)) return wanted;
        for (var i = 0; i < controls.Count; i++)
        {
            if (controls[i].IsInteractable()) return controls[i];
        }
        return null;
    }

    /// <summary>The interactable control at <paramref name="index"/>, else the nearest to it in order, the
    /// next before the previous.</summary>
    private static Selectable? NearestInOrder(List<Selectable> controls, int index)
    {
        var reach = Math.Max(index, controls.Count);
        for (var d = 0; d <= reach; d++)
        {
            var after = index + d;
            if (after < controls.Count && controls[after].IsInteractable()) return controls[after];
            var before = index - d;
            if (d > 0 && before >= 0 && before < controls.Count && controls[before].IsInteractable()) return controls[before];
        }
        return null;
    }

    private static float Centre(in Rect r, int axis) => axis == 0 ? r.x + r.width * 0.5f : r.y + r.height * 0.5f;

    /// <summary>The empty space between the two rectangles' spans on <paramref name="axis"/>, negative where
    /// they overlap.</summary>
    private static float Separation(in Rect a, in Rect b, int axis)
    {
        var (aLo, aHi, bLo, bHi) = axis == 0 ? (a.xMin, a.xMax, b.xMin, b.xMax) : (a.yMin, a.yMax, b.yMin, b.yMax);
        return MathF.Max(aLo - bHi, bLo - aHi);
    }
}
