/*
 * Exercises GooglePlayReview directly and through GameReviewInstaller, with system launches
 * recorded by a RecordingOpener. The Review helper builds the store review by hand, while Install
 * goes through the installer and fetches the result from ServiceLocator. That locator is one
 * shared instance, so it is cleared before and after each test to keep a registered review from
 * leaking into the next. Failures are counted through the callback passed to RequestReview.
 */
using Code.Application.GameReview;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Installers;
using Code.Infrastructure.Reviews;
using Engine.Core;

namespace Code.Infrastructure.Tests.Reviews;

/// <summary>
/// The store review on the desktop: the review page set is opened with the system opener, a page that is not
/// https or cannot be opened fails the request (logged, and reported to the caller); with no page set a
/// request is only logged. The installer registers the one that fits the settings.
/// </summary>
public sealed class StoreReviewTests : IDisposable
{
    private const string Page = "https://store.example/bleakmoor/review";

    private readonly RecordingOpener launcher = new();

    public StoreReviewTests() => ServiceLocator.Instance.Clear();

    public void Dispose() => ServiceLocator.Instance.Clear();

    [Fact]
    public void AReviewPageThatOpens_IsARequestDone()
    {
        using var log = new LogLines();
        var failed = 0;

        Review(Page).RequestReview(() => failed++);

        Assert.Equal([Page], launcher.opened);
        Assert.Equal(0, failed);
        Assert.True(log.Has(LogLevel.Info, "¡El flujo de reseñas se completó correctamente!"));
    }

    /// <summary>
    /// The first three pages are refused before any launch, so the recorder stays empty; the last
    /// is launched and fails there. The mailto row matters because DesktopSystemOpener accepts such
    /// addresses, so the review has to apply a stricter rule of its own.
    /// </summary>
    [Theory]
    [InlineData("http://store.example/review", "Error al solicitar flujo de reseñas: InvalidRequest", false)]
    [InlineData("mailto:someone@example.org", "Error al solicitar flujo de reseñas: InvalidRequest", false)]
    [InlineData("file:///tmp/review.html", "Error al solicitar flujo de reseñas: InvalidRequest", false)]
    [InlineData(Page, "Error al lanzar el flujo de reseñas: LaunchFailed", true)]
    public void ARequestOrLaunchThatFails_IsLoggedWithItsCode_AndReportedToTheCaller(string page, string line, bool launched)
    {
        using var log = new LogLines();
        // Set for all rows, but it matters only for the https page, the one that gets as far as
        // the launcher.
        launcher.succeeds = false;
        var failed = 0;

        Review(page).RequestReview(() => failed++);

        Assert.Equal(1, failed);
        Assert.True(log.Has(LogLevel.Error, line));
        Assert.Equal(launched ? [page] : [], launcher.opened);
    }

    [Fact]
    public void TheInstaller_WithAReviewPage_RegistersTheStoreReview_AndItsFeedbackMailGoesToTheAddressSet()
    {
        using var log = new LogLines();
        // The spaces round the page must be trimmed: the launched address is compared with the
        // bare Page below.
        var review = Install(new GameReviewOptions(" " + Page + " ", "help@bleakmoor.example"));

        Assert.IsType<GooglePlayReview>(review);
        review.RequestReview(() => { });
        review.RequestFeedback();

        // The recorder keeps call order, so index 0 is the review page and index 1 the feedback
        // mail.
        Assert.Equal(Page, launcher.opened[0]);
        Assert.StartsWith("mailto:help@bleakmoor.example?subject=Feedback%20On%20Bleakmoor&body=", launcher.opened[1], StringComparison.Ordinal);
        Assert.True(log.Has(LogLevel.Info, "Installed Google Play Review"));
    }

    [Fact]
    public void TheInstaller_WithNoReviewPage_RegistersAReviewThatOnlyLogs_ButStillSendsFeedback()
    {
        using var log = new LogLines();
        var review = Install(new GameReviewOptions(null, "help@bleakmoor.example"));
        var failed = 0;

        Assert.IsType<MockReview>(review);
        review.RequestReview(() => failed++);
        // Checked before RequestFeedback, which launches a mail and would hide a launch made by
        // the review request.
        Assert.Empty(launcher.opened);
        Assert.Equal(0, failed);
        review.RequestFeedback();

        Assert.Single(launcher.opened);
        Assert.True(log.Has(LogLevel.Info, "Solicitando reseña..."));
        Assert.True(log.Has(LogLevel.Info, "Solicitando feedback..."));
    }

    private GooglePlayReview Review(string page)
    {
        // The review and the mail sender share one opener, so launches from both end up in the
        // same list.
        var opener = new DesktopSystemOpener(launcher.Launch);
        return new GooglePlayReview(page, new FeedbackEmailSender("help@bleakmoor.example", opener), opener);
    }

    private IGameReview Install(GameReviewOptions options)
    {
        var installer = new GameObject("Review Installer").AddComponent<GameReviewInstaller>();
        // Options and opener have to be set before Install, which picks the review to register
        // from the options.
        installer.options = options;
        installer.opener = new DesktopSystemOpener(launcher.Launch);
        installer.Install(ServiceLocator.Instance);
        return ServiceLocator.Instance.GetService<IGameReview>();
    }
}
