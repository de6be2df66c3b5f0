using Code.Application.GameReview;

namespace Code.Application.Tests.Fakes;

/// <summary>A store review that records its calls into a shared log; with <see cref="Fails"/> a review request fails at once.</summary>
public sealed class FakeGameReview(CallLog log) : IGameReview
{
    public bool Fails { get; set; }

    public void RequestReview(Action onFailed)
    {
        log.Add("RequestReview");
        if (Fails) onFailed();
    }

    public void RequestFeedback() => log.Add("RequestFeedback");
}
