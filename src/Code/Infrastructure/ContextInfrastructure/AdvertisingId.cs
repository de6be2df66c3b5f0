using Engine.Core;
using Engine.Platform;

namespace Code.Infrastructure.ContextInfrastructure;

/// <summary>
/// The id the developer-device list names this install by: the stable device id kept in the data folder. It
/// says nothing about the player or the machine, and a fresh data folder gets a fresh one.
/// </summary>
public static class AdvertisingId
{
    /// <summary>The id, or "" (with the warning "Error getting advertising ID") when it cannot be had.
    /// The task is complete when returned.</summary>
    public static Task<string> GetAndroidAdvertisingId() => Task.FromResult(Read(() => AppPlatform.DeviceUniqueIdentifier));

    /// <summary>The same lookup over another source of the id.</summary>
    public static string Read(Func<string> deviceId)
    {
        try
        {
            return deviceId() ?? "";
        }
#pragma warning disable CA1031 // Whatever the lookup throws, the device simply counts as no developer's.
        catch (Exception)
#pragma warning restore CA1031
        {
            Log.Warning("Error getting advertising ID");
            return "";
        }
    }
}
