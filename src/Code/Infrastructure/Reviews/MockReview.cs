using Code.Application.GameReview;
using Engine.Core;

namespace Code.Infrastructure.Reviews;

/// <summary>The store review where no review page is set: a request is only logged. The feedback mail is real.</summary>
public class MockReview : IGameReview
{
    public readonly FeedbackEmailSender feedbackSender;

    public MockReview(FeedbackEmailSender feedbackSender)
    {
        this.feedbackSender = feedbackSender;
    }

    public void RequestReview(Action onFailed) => Log.Info("Solicitando reseña...");

    public void RequestFeedback()
    {
        Log.Info("Solicitando feedback...");
        feedbackSender.SendEmail();
    }
}
