using Engine.Core;

namespace Engine.UI;

/// <summary>One graphic under a screen point: the graphic, its object and that object's layer, its canvas
/// and its place in the draw order (higher is nearer the top).</summary>
public readonly record struct UiRaycastResult(Graphic graphic, GameObject gameObject, int layer, Canvas? canvas, int depth)
{
    public bool isValid => graphic is not null;
}
