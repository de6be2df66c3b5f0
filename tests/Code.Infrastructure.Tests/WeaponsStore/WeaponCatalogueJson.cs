/*
 * Writes weapon catalogues as JSON text: Weapon and Plain each build one entry, and Of joins
 * entries into the list a repository reads. Values go in unchecked and unescaped, so a test can
 * write a faulty level, price or rate and see how loading answers.
 */
using System.Globalization;

namespace Code.Infrastructure.Tests.WeaponsStore;

/// <summary>Small weapon catalogues as the file writes them.</summary>
internal static class WeaponCatalogueJson
{
    public static string Of(params string[] weapons) =>
        "{ \"weaponConfigurations\": [" + string.Join(",", weapons) + "] }";

    /// <summary>One weapon whose levels are (stage, seconds, damage, price).</summary>
    public static string Weapon(
        string id, int order, bool unlocked, string type, int level, params (int stage, float seconds, int damage, int price)[] levels)
    {
        var shown = new List<string>();
        foreach (var (stage, seconds, damage, price) in levels)
        {
            // The invariant culture keeps the decimal point; under a culture with a decimal comma
            // 0.5 would become 0,5 and break the JSON.
            shown.Add(string.Create(CultureInfo.InvariantCulture,
                $"{{ \"_requiredProgress\": {stage}, \"_fireRateInSeconds\": {seconds}, \"_damage\": {damage}, \"_price\": {price} }}"));
        }
        // The flag is spelled out because a formatted bool gives True or False, which JSON does
        // not accept.
        return $$"""
            {
              "id": { "value": "{{id}}" }, "orderInStore": {{order}}, "_name": "Gun {{id}}",
              "isUnlocked": {{(unlocked ? "true" : "false")}}, "type": "{{type}}",
              "weaponTemplate": "Weapon_{{id}}", "icon": "Icon_{{id}}",
              "_statsConfiguration": [{{string.Join(",", shown)}}],
              "_weaponLevel": {{level}}
            }
            """;
    }

    /// <summary>A weapon with two plain levels.</summary>
    public static string Plain(string id, int order = 1, bool unlocked = false) =>
        Weapon(id, order, unlocked, "Pistol", 1, (1, 0.5f, 3, 10), (2, 0.5f, 4, 100));
}
