using Engine.Core;

namespace Code.Infrastructure.Tests.Reviews;

/// <summary>Every line of the engine log, with its level, from its creation until it is disposed.</summary>
internal sealed class LogLines : IDisposable
{
    private readonly List<(LogLevel level, string text)> lines = new();

    public LogLines()
    {
        Log.ConsoleEnabled = false;
        Log.MessageLogged += Listen;
    }

    public IReadOnlyList<(LogLevel level, string text)> All => lines;

    public bool Has(LogLevel level, string text) => lines.Contains((level, text));

    public bool HasAt(LogLevel level, string part) => lines.Exists(l => l.level == level && l.text.Contains(part, StringComparison.Ordinal));

    public void Dispose() => Log.MessageLogged -= Listen;

    private void Listen(LogLevel level, string text) => lines.Add((level, text));
}
