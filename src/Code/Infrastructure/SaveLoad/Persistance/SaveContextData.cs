using Code.Domain.SaveLoad;
using Engine.Core;

namespace Code.Infrastructure.SaveLoad.Persistance;

/// <summary>
/// Stores the game context under "ContextData" every <see cref="saveInterval"/> seconds for the whole run; it
/// is made by the start scene and kept across every load. An interval of 0 or less (or not a number) would
/// write the file every frame, so it counts as <see cref="DefaultSaveIntervalSeconds"/>. Closing the game
/// stores the context once more, so a quit loses none of its play time.
/// </summary>
public class SaveContextData : Behaviour
{
    public const string ContextDataName = "ContextData";

    /// <summary>Seconds between two stores when the scene sets no usable interval.</summary>
    public const float DefaultSaveIntervalSeconds = 30f;

    public float saveInterval = DefaultSaveIntervalSeconds;

    public GameContext? context;

    public FileDataStorage? fileDataStorage;

    public float timeSinceLastSave;

    /// <summary>The interval in use: <see cref="saveInterval"/>, or the default when that is not above 0.</summary>
    public float Interval => saveInterval > 0f ? saveInterval : DefaultSaveIntervalSeconds;

    public void Configure(GameContext context) => this.context = context;

    /// <summary>Writes the context now. A disk that refuses costs this one store (logged), never the game.</summary>
    public void SaveContext()
    {
        if (context is null) return;
        fileDataStorage ??= new FileDataStorage(new JsonRecordSerializer());
        try
        {
            fileDataStorage.SetData(context, ContextDataName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[SaveContextData] The context could not be stored: {e.Message}");
        }
    }

    protected override void Awake()
    {
        fileDataStorage = new FileDataStorage(new JsonRecordSerializer());
        DontDestroyOnLoad(gameObject);
    }

    protected override void Update()
    {
        timeSinceLastSave += Time.deltaTime;
        if (timeSinceLastSave < Interval) return;
        // The timer starts again first, so a store that fails is tried on the next interval, not every frame.
        timeSinceLastSave = 0f;
        SaveContext();
    }

    protected override void OnApplicationQuit() => SaveContext();
}
