using Engine.Core;

namespace Code.Infrastructure.Tests.RemoteConfig;

/// <summary>Every line of the engine log, with its level, from its creation until it is disposed; any thread.</summary>
internal sealed class LogLines : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> lines = new();

    public LogLines() => Log.MessageLogged += Listen;

    public void Dispose() => Log.MessageLogged -= Listen;

    public string[] At(LogLevel level)
    {
        lock (lines) return lines.Where(l => l.Level == level).Select(l => l.Text).ToArray();
    }

    public bool Has(LogLevel level, string text) => At(level).Contains(text);

    public string[] Containing(LogLevel level, string part) => At(level).Where(l => l.Contains(part, StringComparison.Ordinal)).ToArray();

    private void Listen(LogLevel level, string text)
    {
        lock (lines) lines.Add((level, text));
    }
}
