using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Code.Infrastructure.Tests.Analytics;

/// <summary>
/// A real HTTP collector on 127.0.0.1 that records every request and answers with the queued status codes
/// (200 once the queue is empty).
/// </summary>
public sealed class TestCollector : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Task loop;

    public TestCollector()
    {
        Url = $"http://127.0.0.1:{FreePort()}/collect/";
        listener.Prefixes.Add(Url);
        listener.Start();
        loop = Task.Run(ServeAsync);
    }

    public string Url { get; }

    public ConcurrentQueue<int> Answers { get; } = new();

    public ConcurrentQueue<(string Method, string ContentType, string Body)> Requests { get; } = new();

    /// <summary>A port nothing listens on (taken and given back at once).</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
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

            using (var reader = new StreamReader(context.Request.InputStream, context.Request.ContentEncoding))
            {
                Requests.Enqueue((context.Request.HttpMethod, context.Request.ContentType ?? "", await reader.ReadToEndAsync()));
            }

            context.Response.StatusCode = Answers.TryDequeue(out var status) ? status : 200;
            context.Response.Close();
        }
    }
}
