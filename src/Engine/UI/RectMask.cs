using Engine.Core;

namespace Engine.UI;

/// <summary>Cuts everything below it to its rectangle, for drawing and for touches (a scroll list's viewport).</summary>
public sealed class RectMask : Component
{
}
