/*
 * Checks that AnalyticsService uploads its events over HTTP while still keeping them in the day
 * file. A TestCollector on the loopback address records requests and can be told to refuse some.
 * Uploads run apart from logging, so each test calls WaitForUploads before it looks at upload
 * counts or requests.
 */
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Analytics;
using Code.Infrastructure.Tests.SaveLoad;

namespace Code.Infrastructure.Tests.Analytics;

public sealed class CollectorUploadTests : IDisposable
{
    /// <summary>
    /// An upper limit for slow machines, not a fixed delay.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Events_ArriveAtTheCollectorAsTheLinesOfTheDayFile()
    {
        using var collector = new TestCollector();
        // With at most 2 lines a batch, five events need at least three requests.
        using (var service = Service(collector.Url, batchSize: 2))
        {
            var provider = new FirebaseAnalyticsProvider(new GameContext(), service);
            for (var i = 0; i < 5; i++) provider.LogEvent(new RateUsViewEvent("rate_us_view"));

            Assert.True(service.WaitForUploads(Patience));
            Assert.Equal(5, service.LinesUploaded);
        }

        var requests = collector.Requests.ToArray();
        Assert.All(requests, r => Assert.Equal("POST", r.Method));
        Assert.All(requests, r => Assert.StartsWith("application/x-ndjson", r.ContentType, StringComparison.Ordinal));
        var received = requests.SelectMany(r => r.Body.Split('\n', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        // Joining the request bodies in arrival order must give the file's lines exactly, so
        // nothing is lost, repeated or reordered.
        Assert.Equal(AnalyticsLines.Lines(folder.Path), received);
        Assert.All(requests, r => Assert.InRange(r.Body.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length, 1, 2));
    }

    [Fact]
    public void ARefusedBatch_IsSentAgain()
    {
        using var collector = new TestCollector();
        // The first request gets 503 and the next the default 200, so there are two requests but
        // one uploaded line, and no batch is given up.
        collector.Answers.Enqueue(503);
        using var service = Service(collector.Url);

        service.LogEvent("level_start", new[] { AnalyticsParameter.String("level_name", "Stage01") });

        Assert.True(service.WaitForUploads(Patience));
        Assert.Equal(1, service.LinesUploaded);
        Assert.Equal(2, collector.Requests.Count);
        Assert.Equal(0, service.BatchesGivenUp);
    }

    [Fact]
    public void WithTheCollectorDown_PlayGoesOnAndTheEventsStayInTheFile()
    {
        // A free port with no listener, so connections to it fail.
        var down = $"http://127.0.0.1:{TestCollector.FreePort()}/collect/";
        using var service = Service(down);
        var provider = new FirebaseAnalyticsProvider(new GameContext(), service);

        for (var i = 0; i < 3; i++) provider.LogEvent(new RateUsViewEvent("rate_us_view"));

        // Checked before waiting, to show that the file does not depend on the upload, and again
        // after the batch is given up.
        Assert.Equal(3, AnalyticsLines.Lines(folder.Path).Length);
        Assert.True(service.WaitForUploads(Patience));
        Assert.Equal(0, service.LinesUploaded);
        // How the three events split into batches depends on timing, so just a minimum is checked.
        Assert.True(service.BatchesGivenUp >= 1);
        Assert.Equal(3, AnalyticsLines.Lines(folder.Path).Length);
    }

    /// <summary>
    /// Short delays let the three attempts of a failing batch run out well within Patience.
    /// </summary>
    private AnalyticsService Service(string url, int batchSize = 100) => new(new AnalyticsOptions
    {
        DataFolder = folder.Path,
        CollectorUrl = url,
        BatchSize = batchSize,
        RequestTimeout = TimeSpan.FromSeconds(5),
        MaxAttempts = 3,
        RetryDelay = TimeSpan.FromMilliseconds(20),
        UploadInterval = TimeSpan.FromMilliseconds(50),
    });
}
