using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Which UI graphics lie under a screen point, as the UI was last laid out (what is on screen; the input
/// slot lays out afresh before finger events). Only graphics that are raycast targets count, and not
/// those under a group that does not block raycasts, nor parts cut away by a mask. The layout lists the
/// targets apart from what it draws, so a world canvas that takes no input (a health bar) costs no test.
/// </summary>
public static class UiRaycaster
{
    /// <summary>Fills <paramref name="results"/> (cleared first) with every graphic under
    /// <paramref name="screenPoint"/> (pixels, lower-left origin), the top-most first: screen canvases
    /// by sorting order, then world canvases nearest first; inside a canvas, later-drawn first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<UiRaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var pass = UiSystem.Current;
        Collect(pass.screenTargets, screenPoint, results);
        Collect(pass.worldTargets, screenPoint, results);
    }

    /// <summary>The top-most graphic under the point, or an invalid result when there is none.</summary>
    public static UiRaycastResult RaycastTop(Vector2 screenPoint)
    {
        var pass = UiSystem.Current;
        var hit = Top(pass.screenTargets, screenPoint);
        return hit.isValid ? hit : Top(pass.worldTargets, screenPoint);
    }

    /// <summary>True when some graphic under the point lies on a layer outside <paramref name="ignoredLayers"/>
    /// (a bit mask of layers that do not count).</summary>
    public static bool IsOverUi(Vector2 screenPoint, int ignoredLayers = 0)
    {
        var pass = UiSystem.Current;
        return Blocks(pass.screenTargets, screenPoint, ignoredLayers) || Blocks(pass.worldTargets, screenPoint, ignoredLayers);
    }

    private static void Collect(List<Graphic> list, Vector2 p, List<UiRaycastResult> results)
    {
        for (var i = NextHit(list, list.Count, p); i >= 0; i = NextHit(list, i, p)) results.Add(Result(list[i]));
    }

    private static UiRaycastResult Top(List<Graphic> list, Vector2 p)
    {
        var i = NextHit(list, list.Count, p);
        return i < 0 ? default : Result(list[i]);
    }

    private static bool Blocks(List<Graphic> list, Vector2 p, int ignored)
    {
        for (var i = NextHit(list, list.Count, p); i >= 0; i = NextHit(list, i, p))
        {
            if ((ignored & (1 << list[i].gameObject.layer)) == 0) return true;
        }
        return false;
    }

    /// <summary>The next graphic under the point below draw position <paramref name="before"/> (later-drawn
    /// first), or −1 when there is none.</summary>
    private static int NextHit(List<Graphic> list, int before, Vector2 p)
    {
        for (var i = before - 1; i >= 0; i--)
        {
            var g = list[i];
            if (g != null && g.isActiveAndEnabled && g.HitBy(p)) return i;
        }
        return -1;
    }

    private static UiRaycastResult Result(Graphic g) => new(g, g.gameObject, g.gameObject.layer, g.canvas, g.drawIndex);
}
