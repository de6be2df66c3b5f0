namespace Code.Infrastructure.SaveLoad.Persistance;

/// <summary>What reading one stored file gave.</summary>
internal enum ReadOutcome
{
    // A zero-length file: the "nothing stored" marker.
    Empty,
    Record,

    // Too large, not UTF-8, or not a valid record.
    Unreadable,
}
