using Code.Application.GameReview;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Reviews;
using Engine.Core;

namespace Code.Infrastructure.Installers;

/// <summary>
/// Registers the store review as <see cref="IGameReview"/>: the review page of <see cref="options"/> opened
/// with the system opener, or, with no page set, a review that only logs. Both send feedback mails to the
/// options' support address. Runs under the start scene's root, once per process.
/// </summary>
public class GameReviewInstaller : Installer
{
    public GameReviewOptions options = new();

    /// <summary>What opens the pages and the mails; the desktop's own opener when not set.</summary>
    public ISystemOpener? opener;

    public override void Install(ServiceLocator serviceLocator)
    {
        var systemOpener = opener ?? new DesktopSystemOpener();
        var feedbackSender = new FeedbackEmailSender(options.FeedbackAddress, systemOpener);
        var page = options.ReviewPage?.Trim();
        if (string.IsNullOrEmpty(page))
        {
            Log.Info("No review page is set: a store review request is only logged.");
            serviceLocator.RegisterService<IGameReview>(new MockReview(feedbackSender));
        }
        else serviceLocator.RegisterService<IGameReview>(new GooglePlayReview(page, feedbackSender, systemOpener));

        Log.Info("Installed Google Play Review");
    }
}
