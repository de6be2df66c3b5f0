using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Marks a part of the screen UI (a bar along an edge, a gauge) that world canvases kept on screen
/// (<see cref="Canvas.keepOnScreen"/>) stay clear of. It counts while its object is active and laid out, so
/// a hidden part of a row frees its place.
/// </summary>
public sealed class HudBand : Component
{
}
