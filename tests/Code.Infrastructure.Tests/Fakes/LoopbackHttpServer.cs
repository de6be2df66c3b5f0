using System.Net;
using System.Net.Sockets;

namespace Code.Infrastructure.Tests.Fakes;

/// <summary>A real HTTP server on 127.0.0.1 at a free port; each request is handed to <see cref="AnswerAsync"/> in turn.</summary>
public abstract class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Task loop;

    protected LoopbackHttpServer(string path)
    {
        Url = $"http://127.0.0.1:{FreePort()}/{path}/";
        listener.Prefixes.Add(Url);
        listener.Start();
        loop = Task.Run(ServeAsync);
    }

    public string Url { get; }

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
        Stopping();
        listener.Close();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>Answers one request; the next waits until it returns.</summary>
    protected abstract Task AnswerAsync(HttpListenerContext context);

    /// <summary>Called first when the server is disposed, before the listener closes.</summary>
    protected virtual void Stopping()
    {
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

            await AnswerAsync(context);
        }
    }
}
