using System.Net;
using System.Text;
using Code.Infrastructure.Tests.Analytics;

namespace Code.Infrastructure.Tests.RemoteConfig;

/// <summary>
/// A real HTTP server on 127.0.0.1 serving one remote configuration document: with a chosen status, or
/// hanging without an answer until it is disposed.
/// </summary>
public sealed class TuningServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task loop;
    private int requests;

    public TuningServer(string body, int status = 200, bool hang = false)
    {
        Body = body;
        Status = status;
        Hang = hang;
        Url = $"http://127.0.0.1:{TestCollector.FreePort()}/config/";
        listener.Prefixes.Add(Url);
        listener.Start();
        loop = Task.Run(ServeAsync);
    }

    public string Url { get; }

    public string Body { get; }

    public int Status { get; }

    public bool Hang { get; }

    public int Requests => Volatile.Read(ref requests);

    public void Dispose()
    {
        released.TrySetResult();
        listener.Close();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            Interlocked.Increment(ref requests);
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            if (Hang) await released.Task;
            var bytes = Encoding.UTF8.GetBytes(Body);
            context.Response.StatusCode = Status;
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }
}
