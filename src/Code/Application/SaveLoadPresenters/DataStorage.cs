namespace Code.Application.SaveLoadPresenters;

/// <summary>Keeps records under location names ("GameData", "ContextData"). Main thread only.</summary>
public interface DataStorage
{
    /// <summary>Stores <paramref name="data"/> under <paramref name="name"/>, replacing what was there.</summary>
    void SetData<T>(T data, string name)
        where T : class;

    /// <summary>The record stored under <paramref name="name"/>, or null when nothing is stored.</summary>
    T? GetData<T>(string name)
        where T : class;
}
