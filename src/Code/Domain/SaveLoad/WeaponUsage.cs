namespace Code.Domain.SaveLoad;

/// <summary>The weapon-list queries that rooms and stages share.</summary>
internal static class WeaponUsage
{
    public static bool HasWeapon(List<WeaponContext> weapons, string id) => Find(weapons, id) is not null;

    /// <summary>The first record of <paramref name="id"/> (exact, case-sensitive), or null.</summary>
    public static WeaponContext? Find(List<WeaponContext> weapons, string id)
    {
        for (var i = 0; i < weapons.Count; i++)
        {
            if (string.Equals(weapons[i].weaponId, id, StringComparison.Ordinal)) return weapons[i];
        }

        return null;
    }

    /// <summary>
    /// Sorts the list in place, most used seconds first, keeping the order of equal records, and returns the
    /// first id ("" for an empty list). Insertion sort: the lists hold a handful of weapons and must stay stable.
    /// </summary>
    public static string MostUsedWeaponId(List<WeaponContext> weapons)
    {
        if (weapons.Count == 0) return "";
        for (var i = 1; i < weapons.Count; i++)
        {
            var current = weapons[i];
            var j = i - 1;
            while (j >= 0 && weapons[j].usedSeconds < current.usedSeconds)
            {
                weapons[j + 1] = weapons[j];
                j--;
            }

            weapons[j + 1] = current;
        }

        return weapons[0].weaponId;
    }
}
