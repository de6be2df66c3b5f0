namespace Code.Domain.SaveLoad;

/// <summary>
/// A stored record that puts right, once it has been read back, what a stored copy can hold but the record's
/// own operations never make (a file edited by hand, or written by an older build).
/// </summary>
public interface IStoredRecord
{
    /// <summary>Called by the storage after every field of the record has been read.</summary>
    void AfterRead();
}
