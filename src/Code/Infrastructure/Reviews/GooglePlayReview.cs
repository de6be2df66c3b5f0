using Code.Application.GameReview;
using Engine.Core;
using Engine.Platform;

namespace Code.Infrastructure.Reviews;

/// <summary>
/// The store review on the desktop: the request checks the review page set in the settings (it must be an
/// https: address), and the launch opens it with the system opener. Either failing is logged with its error
/// code and reported to the caller, which takes back its record of the review. The feedback mail goes
/// through the <see cref="feedbackSender"/>.
/// </summary>
public class GooglePlayReview : IGameReview
{
    public readonly FeedbackEmailSender feedbackSender;

    private readonly string reviewPage;
    private readonly ISystemOpener opener;

    public GooglePlayReview(string reviewPage, FeedbackEmailSender feedbackSender, ISystemOpener opener)
    {
        this.reviewPage = reviewPage;
        this.feedbackSender = feedbackSender;
        this.opener = opener;
    }

    public void RequestReview(Action onFailed)
    {
        if (!AppPlatform.IsOpenable(reviewPage) || !reviewPage.StartsWith("https:", StringComparison.OrdinalIgnoreCase))
        {
            Log.Error($"Error al solicitar flujo de reseñas: {ReviewErrorCode.InvalidRequest}");
            onFailed();
            return;
        }

        if (!opener.Open(reviewPage))
        {
            Log.Error($"Error al lanzar el flujo de reseñas: {ReviewErrorCode.LaunchFailed}");
            onFailed();
            return;
        }

        Log.Info("¡El flujo de reseñas se completó correctamente!");
    }

    public void RequestFeedback() => feedbackSender.SendEmail();
}
