using System.Collections.Concurrent;
using System.Net;
using Code.Infrastructure.Tests.Fakes;

namespace Code.Infrastructure.Tests.Analytics;

/// <summary>
/// A real HTTP collector on 127.0.0.1 that records every request and answers with the queued status codes
/// (200 once the queue is empty).
/// </summary>
public sealed class TestCollector : LoopbackHttpServer
{
    public TestCollector()
        : base("collect")
    {
    }

    public ConcurrentQueue<int> Answers { get; } = new();

    public ConcurrentQueue<(string Method, string ContentType, string Body)> Requests { get; } = new();

    protected override async Task AnswerAsync(HttpListenerContext context)
    {
        using (var reader = new StreamReader(context.Request.InputStream, context.Request.ContentEncoding))
        {
            Requests.Enqueue((context.Request.HttpMethod, context.Request.ContentType ?? "", await reader.ReadToEndAsync()));
        }

        context.Response.StatusCode = Answers.TryDequeue(out var status) ? status : 200;
        context.Response.Close();
    }
}
