namespace Code.Infrastructure.Tests.RemoteConfig;

/// <summary>Remote configuration documents as a server publishes them: the tuning as JSON text, the device list as text.</summary>
internal static class RemoteDocuments
{
    public static string Document(string tuning, string devices = "") =>
        "{ \"weapon_configurations\": " + System.Text.Json.JsonSerializer.Serialize(tuning) +
        ", \"kolvane_advertising_ids\": " + System.Text.Json.JsonSerializer.Serialize(devices) + " }";

    public static string Tuning(string version, params string[] weapons) =>
        "{ \"version\": \"" + version + "\", \"weapons\": [" + string.Join(",", weapons) + "] }";

    public static string Entry(string id, string name, params string[] levels) =>
        "{ \"weaponId\": \"" + id + "\", \"config\": { \"name\": \"" + name + "\", \"levels\": [" + string.Join(",", levels) + "] } }";

    public static string Level(string progress, string seconds, string damage, string price) =>
        $"{{ \"requiredProgress\": {progress}, \"fireRateInSeconds\": {seconds}, \"damage\": {damage}, \"price\": {price} }}";

    public static string Level(int progress, float seconds, int damage, int price) =>
        Level(progress.ToString(System.Globalization.CultureInfo.InvariantCulture),
            seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            damage.ToString(System.Globalization.CultureInfo.InvariantCulture),
            price.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A good tuning of both weapons for <paramref name="version"/>.</summary>
    public static string BothWeapons(string version) => Tuning(version,
        Entry("WeaponId_1", "Bog Pistol", Level(1, 0.4f, 6, 0), Level(3, 0.3f, 9, 250)),
        Entry("WeaponId_2", "Fen Rifle", Level(2, 0.8f, 12, 400)));
}
