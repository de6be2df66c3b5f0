using Code.Application.GameReview;

namespace Game.Tests.Reviews;

/// <summary>A store review that records each request; with <see cref="fails"/> set a review request fails at once.</summary>
internal sealed class RecordingReview : IGameReview
{
    public readonly List<string> calls = new();

    public bool fails { get; set; }

    public void RequestReview(Action onFailed)
    {
        calls.Add("Review");
        if (fails) onFailed();
    }

    public void RequestFeedback() => calls.Add("Feedback");
}
