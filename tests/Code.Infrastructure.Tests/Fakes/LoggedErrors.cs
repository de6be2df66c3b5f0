using Engine.Core;

namespace Code.Infrastructure.Tests.Fakes;

/// <summary>Collects the error lines of the engine log from its creation until it is disposed.</summary>
internal sealed class LoggedErrors : IDisposable
{
    private readonly List<string> messages = new();

    public LoggedErrors()
    {
        Log.MessageLogged += Listen;
    }

    public IReadOnlyList<string> Messages => messages;

    public void Dispose() => Log.MessageLogged -= Listen;

    private void Listen(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            messages.Add(message);
        }
    }
}
