using Engine.Core;

namespace Code.Infrastructure.WeaponsStore;

/// <summary>
/// The weapon catalogue, loaded from "Repositories/WeaponItemRepository" once per run. It is checked, and its
/// lookup table built, when it is read (or made): every weapon within <see cref="WeaponItemChecks"/>' bounds
/// and no id twice, or the whole catalogue is refused with <see cref="InvalidDataException"/> naming the
/// file, the weapon and the field. Lookups hand out copies; only <see cref="UpdateWeaponItem"/> changes an
/// entry, keeping its place in catalogue order.
/// </summary>
public class WeaponItemRepository : ICheckedAsset
{
    public const string AssetPath = "Repositories/WeaponItemRepository";

    public WeaponItem[] weaponConfigurations = [];

    private Dictionary<string, WeaponItem> idToWeaponConfiguration = new(StringComparer.Ordinal);

    private readonly WeaponItemsFactory itemsFactory = new();

    public WeaponItemRepository()
    {
    }

    public WeaponItemRepository(WeaponItem[] weaponConfigurations)
    {
        this.weaponConfigurations = weaponConfigurations;
        ((ICheckedAsset)this).Check(nameof(WeaponItemRepository));
    }

    /// <summary>A new copy of the entry of <paramref name="id"/> (ordinal); an unknown id is an error.</summary>
    public WeaponItem GetWeaponItemById(string id)
    {
        if (TryGetWeaponItemById(id, out var item)) return item;
        throw new KeyNotFoundException("[Weapon] " + id + " not found in weapons repository");
    }

    /// <summary>The same lookup as <see cref="GetWeaponItemById"/>, false for an unknown id instead of an error.</summary>
    public bool TryGetWeaponItemById(string id, out WeaponItem item)
    {
        if (idToWeaponConfiguration.TryGetValue(id, out var stored))
        {
            item = itemsFactory.Create(stored);
            return true;
        }
        item = null!;
        return false;
    }

    /// <summary>The stored entry of <paramref name="id"/> itself, not a copy, for reading without allocating.</summary>
    public bool TryGetStoredWeaponItem(string id, out WeaponItem item) => idToWeaponConfiguration.TryGetValue(id, out item!);

    /// <summary>Stores <paramref name="weaponItem"/> itself under its id, in the place of the entry it replaces.</summary>
    public void UpdateWeaponItem(WeaponItem weaponItem)
    {
        var index = IndexOf(weaponItem.Id);
        if (index < 0)
        {
            weaponConfigurations = [.. weaponConfigurations, weaponItem];
        }
        else
        {
            weaponConfigurations[index] = weaponItem;
        }
        idToWeaponConfiguration[weaponItem.Id] = weaponItem;
    }

    /// <summary>The stored entries themselves, in catalogue order.</summary>
    public List<WeaponItem> GetWeapons() => [.. weaponConfigurations];

    /// <summary>The stored entries by store order; equal orders keep catalogue order.</summary>
    public List<WeaponItem> GetWeaponsByOrderInStore(bool ascending) => Sorted(item => item.OrderInStore, ascending);

    /// <summary>The stored entries by the price of their current level; equal prices keep catalogue order.</summary>
    public List<WeaponItem> GetWeaponsByPrice(bool ascending) => Sorted(item => item.Price, ascending);

    public List<string> GetAllWeaponIds()
    {
        var ids = new List<string>(weaponConfigurations.Length);
        for (var i = 0; i < weaponConfigurations.Length; i++) ids.Add(weaponConfigurations[i].Id);
        return ids;
    }

    void ICheckedAsset.Check(string file)
    {
        var at = ContentChecks.InFile(file);
        var items = ContentChecks.Present(weaponConfigurations, ContentChecks.Field(at, nameof(weaponConfigurations)));
        ContentChecks.CheckEach(items, at, "weapon", w => w.id?.Value, WeaponItemChecks.Check);
        var lookup = new Dictionary<string, WeaponItem>(StringComparer.Ordinal);
        for (var i = 0; i < items.Length; i++) lookup.Add(items[i].Id, items[i]);
        idToWeaponConfiguration = lookup;
    }

    // LINQ's ordering is stable, which is what keeps ties in catalogue order.
    private List<WeaponItem> Sorted(Func<WeaponItem, int> key, bool ascending) =>
        ascending ? [.. weaponConfigurations.OrderBy(key)] : [.. weaponConfigurations.OrderByDescending(key)];

    private int IndexOf(string id)
    {
        for (var i = 0; i < weaponConfigurations.Length; i++)
        {
            if (string.Equals(weaponConfigurations[i].Id, id, StringComparison.Ordinal)) return i;
        }
        return -1;
    }
}
