using System.Text;
using Engine.Core;

namespace Code.Infrastructure.Analytics;

/// <summary>
/// Sends event lines to the collector in batches ("application/x-ndjson" POSTs) from a background task, so
/// the frame never waits on the network. Each batch gets a bounded number of attempts with a short timeout;
/// a batch given up is only lost to the collector (its lines are in the day file). Failures never leave it.
/// </summary>
internal sealed class AnalyticsUploader : IDisposable
{
    private const string MediaType = "application/x-ndjson";

    private readonly Uri collector;
    private readonly AnalyticsOptions options;
    private readonly HttpClient http;
    private readonly Queue<string> pending = new();
    private readonly object gate = new();
    private readonly SemaphoreSlim wake = new(0);
    private readonly CancellationTokenSource stop = new();
    private readonly Task loop;
    private int inFlight;
    private long linesSent;
    private long batchesGivenUp;
    private bool unreachableReported;

    public AnalyticsUploader(Uri collector, AnalyticsOptions options)
    {
        this.collector = collector;
        this.options = options;
        http = new HttpClient { Timeout = options.RequestTimeout };
        loop = Task.Run(RunAsync);
    }

    public long LinesSent => Interlocked.Read(ref linesSent);

    public long BatchesGivenUp => Interlocked.Read(ref batchesGivenUp);

    /// <summary>Queues a line; returns at once. Over the cap the oldest waiting line is dropped.</summary>
    public void Enqueue(string line)
    {
        int count;
        lock (gate)
        {
            pending.Enqueue(line);
            if (pending.Count > options.MaxPendingLines) pending.Dequeue();
            count = pending.Count;
        }

        if (count >= options.BatchSize) Wake();
    }

    /// <summary>Sends what is waiting now and waits, at most <paramref name="timeout"/>, until nothing is left.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        Wake();
        var deadline = DateTime.UtcNow + timeout;
        while (!IsIdle())
        {
            if (DateTime.UtcNow >= deadline) return false;
            Thread.Sleep(5);
        }

        return true;
    }

    public void Dispose()
    {
        stop.Cancel();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(1));
        }
        catch (AggregateException)
        {
        }

        http.Dispose();
        wake.Dispose();
        stop.Dispose();
    }

    // One pending wake-up is enough: the loop drains everything each time it runs.
    private void Wake()
    {
        if (wake.CurrentCount == 0) wake.Release();
    }

    private bool IsIdle()
    {
        lock (gate) return pending.Count == 0 && Volatile.Read(ref inFlight) == 0;
    }

    private async Task RunAsync()
    {
        var token = stop.Token;
        while (!token.IsCancellationRequested)
        {
            try
            {
                await wake.WaitAsync(options.UploadInterval, token).ConfigureAwait(false);
                await DrainAsync(token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
#pragma warning disable CA1031 // Nothing from the network side may stop the game; the loop goes on.
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log.Warning($"[Analytics] Sending events failed: {e.Message}");
            }
        }
    }

    private async Task DrainAsync(CancellationToken token)
    {
        while (TakeBatch(out var body, out var lines))
        {
            try
            {
                var sent = await SendAsync(body, token).ConfigureAwait(false);
                if (sent) Interlocked.Add(ref linesSent, lines);
                else Interlocked.Increment(ref batchesGivenUp);
                ReportReachability(sent);
            }
            finally
            {
                Volatile.Write(ref inFlight, 0);
            }
        }
    }

    private bool TakeBatch(out string body, out int lines)
    {
        var text = new StringBuilder();
        lock (gate)
        {
            lines = Math.Min(pending.Count, Math.Max(1, options.BatchSize));
            for (var i = 0; i < lines; i++) text.Append(pending.Dequeue()).Append('\n');
            if (lines > 0) Volatile.Write(ref inFlight, 1);
        }

        body = text.ToString();
        return lines > 0;
    }

    private async Task<bool> SendAsync(string body, CancellationToken token)
    {
        var attempts = Math.Max(1, options.MaxAttempts);
        for (var attempt = 1; attempt <= attempts; attempt++)
        {
            if (await PostAsync(body, token).ConfigureAwait(false)) return true;
            if (attempt < attempts) await Task.Delay(options.RetryDelay * attempt, token).ConfigureAwait(false);
        }

        return false;
    }

    private async Task<bool> PostAsync(string body, CancellationToken token)
    {
        try
        {
            using var content = new StringContent(body, Encoding.UTF8, MediaType);
            using var response = await http.PostAsync(collector, content, token).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            return false;
        }
        catch (TaskCanceledException) when (!token.IsCancellationRequested)
        {
            // The request timed out.
            return false;
        }
    }

    // One line when the collector goes away and one when it is back, not one per batch.
    private void ReportReachability(bool sent)
    {
        if (!sent && !unreachableReported) Log.Warning("[Analytics] The collector did not take a batch; its events stay in the day files.");
        else if (sent && unreachableReported) Log.Info("[Analytics] The collector takes events again.");
        unreachableReported = !sent;
    }
}
