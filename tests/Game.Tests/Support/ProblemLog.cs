using Engine.Core;

namespace Game.Tests.Support;

/// <summary>
/// The warnings and errors logged from <see cref="Start"/> on. One follows the log at a time: starting one
/// lets go of the one before, so the log does not keep every earlier test's list (and, through a world's
/// listener, its whole scene) alive and filling for the rest of the run.
/// </summary>
internal sealed class ProblemLog
{
    private static ProblemLog? current;

    private readonly List<string> lines = new();

    private ProblemLog() { }

    public IReadOnlyList<string> problems => lines;

    public static ProblemLog Start()
    {
        if (current is not null) Log.MessageLogged -= current.Note;
        current = new ProblemLog();
        Log.MessageLogged += current.Note;
        return current;
    }

    private void Note(LogLevel level, string text)
    {
        if (level != LogLevel.Info) lines.Add(text);
    }
}
