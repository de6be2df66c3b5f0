using Code.Application.GameReview;

namespace Code.Application.Tests.Fakes;

/// <summary>A store review whose outcome arrives after the call returns, as a store's flow does: it hands the
/// failure callback to <paramref name="keep"/>.</summary>
public sealed class DeferredReview(Action<Action> keep) : IGameReview
{
    public void RequestReview(Action onFailed) => keep(onFailed);

    public void RequestFeedback()
    {
    }
}
