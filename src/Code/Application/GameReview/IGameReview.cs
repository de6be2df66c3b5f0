namespace Code.Application.GameReview;

/// <summary>The store's review flow and the feedback mail.</summary>
public interface IGameReview
{
    /// <summary>Starts the store's review flow. <paramref name="onFailed"/> runs, on the main thread, when the
    /// request or the launch of the flow fails, so the caller can take back what it recorded.</summary>
    void RequestReview(Action onFailed);

    /// <summary>Starts the feedback e-mail.</summary>
    void RequestFeedback();
}
