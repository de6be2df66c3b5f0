using Engine.Core;

namespace Code.Infrastructure.ContextInfrastructure;

/// <summary>
/// Says whether this install is a developer's: its advertising id is one of the ids of the developer-device
/// text. The text may separate its ids with commas, semicolons, spaces or line breaks; ids are compared whole
/// and exactly, so a shorter id, or one that is part of a listed id, never matches.
/// </summary>
public class MasterDeviceChecker
{
    private static readonly char[] Separators = [',', ';', ' ', '\t', '\r', '\n', '|'];

    private readonly Func<Task<string>> advertisingId;

    public MasterDeviceChecker()
        : this(AdvertisingId.GetAndroidAdvertisingId)
    {
    }

    public MasterDeviceChecker(Func<Task<string>> advertisingId)
    {
        this.advertisingId = advertisingId;
    }

    /// <summary>The answer for <paramref name="devices"/>; complete when returned, as the id lookup is.</summary>
    public async Task<bool> IsMasterDevice(string devices)
    {
        var id = await advertisingId().ConfigureAwait(true);
        if (string.IsNullOrEmpty(id))
        {
            Log.Warning("No se pudo obtener el Advertising ID.");
            return false;
        }

        Log.Info("Advertising ID: " + id);
        var isMaster = Lists(devices ?? "", id);
        Log.Info("Is Master Device: " + (isMaster ? "True" : "False"));
        return isMaster;
    }

    private static bool Lists(string devices, string id)
    {
        var ids = devices.Split(Separators, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return Array.Exists(ids, listed => string.Equals(listed, id, StringComparison.Ordinal));
    }
}
