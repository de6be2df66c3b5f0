namespace Engine.Tweening;

/// <summary>A point on a sequence's timeline that calls an action when the timeline passes it forward.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(Action callback) : base(0f, Ease.Linear) =>
        onComplete = callback ?? throw new ArgumentNullException(nameof(callback));

    internal override void Render(float progress) { }
}
