namespace Code.Infrastructure.SaveLoad.Persistance;

/// <summary>Turns records into text and back.</summary>
public interface Serializer
{
    /// <summary>The record as text.</summary>
    string Serialize<T>(T data)
        where T : class;

    /// <summary>
    /// The record read from <paramref name="data"/>; an empty text gives null. Text that is not a valid record
    /// throws <see cref="InvalidDataException"/>.
    /// </summary>
    T? Deserialize<T>(string data)
        where T : class;
}
