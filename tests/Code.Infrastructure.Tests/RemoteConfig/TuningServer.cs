using System.Net;
using System.Text;
using Code.Infrastructure.Tests.Fakes;

namespace Code.Infrastructure.Tests.RemoteConfig;

/// <summary>
/// A real HTTP server on 127.0.0.1 serving one remote configuration document: with a chosen status, or
/// hanging without an answer until it is disposed.
/// </summary>
public sealed class TuningServer : LoopbackHttpServer
{
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public TuningServer(string body, int status = 200, bool hang = false)
        : base("config")
    {
        Body = body;
        Status = status;
        Hang = hang;
    }

    public string Body { get; }

    public int Status { get; }

    public bool Hang { get; }

    protected override Task AnswerAsync(HttpListenerContext context)
    {
        // A hanging answer must not hold up the next request.
        _ = Task.Run(() => WriteAsync(context));
        return Task.CompletedTask;
    }

    protected override void Stopping() => released.TrySetResult();

    private async Task WriteAsync(HttpListenerContext context)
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
