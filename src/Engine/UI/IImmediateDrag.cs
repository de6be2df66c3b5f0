namespace Engine.UI;

/// <summary>A drag receiver that starts dragging as soon as the finger moves (a slider's knob), without
/// waiting for the drag threshold that lets a scroll list tell a tap from a swipe.</summary>
internal interface IImmediateDrag
{
}
