namespace SaveWriterHost;

/// <summary>What the kills of a saving process left behind.</summary>
/// <param name="Torn">Kills after which the record read was not whole, or a file had to be set aside as unreadable.</param>
/// <param name="Lost">Kills after which no record was read, or one older than the last one read.</param>
/// <param name="FirstProblem">What went wrong first, or null.</param>
public sealed record KillTally(int Kills, int Torn, int Lost, string? FirstProblem);
