using System.Numerics;
using Code.Application.PlayerPresenters;
using Code.Domain.SaveLoad;
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.Tests.Player.Fakes;
using Code.Infrastructure.Tests.ResourcesTraders;
using Code.Infrastructure.Tests.WeaponsStore.Fakes;
using Code.Infrastructure.Tests.ZoneSpawn;
using Code.Infrastructure.UI;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Code.Infrastructure.Tests.WeaponsStore;

/// <summary>
/// A weapon store east of the character's start, as a stage lays one out and its installer wires it: the
/// entrance's trigger with the arrow over it, the menu (its panel hidden, a close button, the list of rows)
/// with the store list and the row factory, a row template with every part of a row, and a catalogue read
/// from <c>catalogueJson</c>. Equipping goes through the real action to a recording hand. The scene has build
/// index <see cref="Stage"/>, the stage reached.
/// </summary>
internal sealed class StoreRig
{
    public const int Stage = 2;
    public const string RowTemplate = "Test Store Row";

    public static readonly Vector3 Inside = new(10f, 0f, -8f);

    public ZoneStage Scene { get; private set; } = null!;

    public WeaponsStoreMenu Menu { get; private set; } = null!;

    public DisplayWeaponsInStore Display { get; private set; } = null!;

    public WeaponStoreEntrance Entrance { get; private set; } = null!;

    public WorldSpaceArrowIndicator Arrow { get; private set; } = null!;

    public WeaponItemRepository Repository { get; private set; } = null!;

    public RecordingWeaponHand Hand { get; } = new();

    public Code.Domain.Player Player => Scene.PlayerInstaller.PlayerDomainInstance;

    /// <summary>The rows shown now, in order.</summary>
    public WeaponStoreItem[] Rows => Display.storeItemsParent.GetComponentsInChildren<WeaponStoreItem>();

    public WeaponStoreItem Row(string weaponId) => Array.Find(Rows, r => r.item.Id == weaponId)
        ?? throw new InvalidOperationException($"No row of {weaponId}.");

    public static StoreRig Load(string catalogueJson, int gold, GameContext context)
    {
        RegisterRowTemplate();
        Resources.Register(WeaponItemRepository.AssetPath, catalogueJson);
        var rig = new StoreRig { Repository = ResourcesExtensions.LoadNewInstance<WeaponItemRepository>(WeaponItemRepository.AssetPath) };
        RegisterIcons(rig.Repository);
        rig.Scene = ZoneStage.Load(_ => rig.Create(), withEffects: false, buildIndex: Stage);
        rig.Wire(context);
        rig.Scene.Bag.AddGold(gold);
        return rig;
    }

    /// <summary>Walks the character into the store and steps once.</summary>
    public void WalkIn() => Scene.MovePlayer(Inside);

    public void WalkOut() => Scene.MovePlayer(ZoneStage.PlayerStart);

    private void Create()
    {
        var entrance = new GameObject("Store") { layer = TestLayers.Trigger };
        entrance.transform.position = Inside + new Vector3(0f, 1f, 0f);
        var volume = entrance.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(3f, 2f, 3f);
        Arrow = TraderPostRig.CreateArrow(entrance.transform);
        Entrance = entrance.AddComponent<WeaponStoreEntrance>();
        var canvas = UiFactory.CreateCanvas("Store Canvas");
        var panel = UiFactory.CreatePanel("Panel", canvas.transform);
        var close = ControlFactory.CreateButton("Close", panel.transform, "X");
        var rows = UiFactory.CreateObject("Rows", panel.transform);
        rows.gameObject.AddComponent<VerticalLayoutGroup>();
        Menu = canvas.gameObject.AddComponent<WeaponsStoreMenu>();
        Menu.container = panel.gameObject;
        Menu.closeButton = close;
        Display = canvas.gameObject.AddComponent<DisplayWeaponsInStore>();
        Display.storeItemTemplate = Templates.Get(RowTemplate);
        Display.storeItemsParent = rows.transform;
        canvas.gameObject.AddComponent<WeaponStoreItemFactory>();
        panel.gameObject.SetActive(false);
    }

    // What the store's installer does, with the real equip action over a recording hand; the player owns
    // what the catalogue says it owns, as the loader leaves it.
    private void Wire(GameContext context)
    {
        foreach (var item in Repository.GetWeapons())
        {
            if (item.IsUnlocked) Player.UnlockedWeapons.UnlockWeapon(WeaponStoreItem.CreateWeapon(item));
        }

        var equip = new ChangePlayerWeapon(Player, Hand, Hand, new RecordingAnimator(), context);
        Display.Configure(Repository, EngineObject.FindObjectOfType<WeaponStoreItemFactory>()!, equip);
        Menu.Configure(Display);
        Entrance.Configure(Menu);
    }

    private static void RegisterIcons(WeaponItemRepository repository)
    {
        foreach (var item in repository.GetWeapons()) PictureRegistry.Register(new PictureBuilder(item.Icon).Circle(0f, 0f, 1f, Color.White).Build());
    }

    private static void RegisterRowTemplate() => Templates.Register(RowTemplate, () =>
    {
        var row = UiFactory.CreateObject(RowTemplate, null!).gameObject;
        var item = row.AddComponent<WeaponStoreItem>();
        item.effects = row.AddComponent<WeaponStoreItemEffects>();
        item.weaponLevel = UiFactory.CreateText("Level", row.transform, "");
        item.weaponName = UiFactory.CreateText("Name", row.transform, "");
        item.weaponDamage = UiFactory.CreateText("Damage", row.transform, "");
        item.maxLevel = UiFactory.CreateText("Max Level", row.transform, "Max level");
        item.buyButton = ControlFactory.CreateButton("Buy", row.transform, "");
        item.weaponPrice = item.buyButton.GetComponentInChildren<Text>()!;
        item.weaponIconBackground = UiFactory.CreateImage("Icon Back", row.transform, Color.Black);
        item.weaponIconForeground = UiFactory.CreateImage("Icon", row.transform, Color.White);
        return row;
    });
}
