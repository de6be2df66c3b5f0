/*
 * Plays visits to a weapon store built by StoreRig and checks rows, purchases, equipping and
 * analytics events. A test loads the rig with catalogue text and an amount of gold, walks in so
 * that the menu opens and builds its rows, then presses buttons or calls what lies behind them.
 * Results are read from the repository, the bag, the recording hand and the events. The context
 * inherited from ZoneTest is handed to the rig, whose equip action works on it. A purchase builds
 * the rows again, so a row must be fetched anew after buying.
 */
using System.Numerics;
using Code.Infrastructure.Tests.ZoneSpawn;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using static Code.Infrastructure.Tests.WeaponsStore.WeaponCatalogueJson;

namespace Code.Infrastructure.Tests.WeaponsStore;

/// <summary>
/// The store in a stage at build index 2: walking in opens it with one row per weapon, a row offers the
/// next level or the weapon itself, its button is usable only for a level on sale that the gold pays, and a
/// purchase is recorded, equipped and reported; every visit is reported once when it ends.
/// </summary>
public sealed class WeaponStoreTests : ZoneTest
{
    // Owned at level 2 of 5; level 3 asks 120 gold for 8 damage every 0.4 s.
    private static readonly string Owned = Weapon("Gun_A", 2, true, "Pistol", 2,
        (1, 0.5f, 3, 0), (1, 0.5f, 4, 50), (2, 0.4f, 8, 120), (4, 0.4f, 9, 400), (5, 0.3f, 9, 900));

    /// <summary>
    /// Not owned, so its row offers the weapon itself at level 1 for 100 gold. Once bought, level 2
    /// for 250 comes next and is already on sale at stage 2.
    /// </summary>
    private static readonly string New = Weapon("Gun_B", 1, false, "Rifle", 1, (1, 1f, 9, 100), (2, 1f, 12, 250));

    /// <summary>
    /// Its first level asks for stage 3, one past the rig's stage, so it cannot be bought yet.
    /// </summary>
    private static readonly string Later = Weapon("Gun_C", 3, false, "Pistol", 1, (3, 0.5f, 10, 60), (3, 0.5f, 11, 90));

    /// <summary>
    /// Owned at level 2 of 2, so nothing is left to buy. 15 damage every 0.01 s is 1500 per second,
    /// shown as 1.5K/s.
    /// </summary>
    private static readonly string Topped = Weapon("Gun_D", 3, true, "Rifle", 2, (1, 1f, 5, 10), (1, 0.01f, 15, 1500));

    private static readonly string Catalogue = Of(Owned, New, Later, Topped);

    [Fact]
    public void WalkingIn_OpensTheStore_WithARowPerWeaponInStoreOrder_AndHidesTheArrow()
    {
        var store = StoreRig.Load(Catalogue, 0, context);

        store.WalkIn();

        Assert.True(store.Menu.IsShown);
        Assert.False(store.Arrow.gameObject.activeSelf);
        // Orders 2, 1, 3, 3: the two at 3 keep the catalogue's order.
        Assert.Equal(["Gun_B", "Gun_A", "Gun_C", "Gun_D"], store.Rows.Select(r => r.item.Id));
        // With no next level to offer, the row shows the current level and its figures.
        var topped = store.Row("Gun_D");
        Assert.Equal(("2", "1.5K/s"), (topped.weaponLevel.text, topped.weaponDamage.text));
        Assert.Equal("Gun Gun_B", store.Row("Gun_B").weaponName.text);
        Assert.Equal("Icon_Gun_B", store.Row("Gun_B").weaponIconForeground.sprite!.name);
        Assert.Empty(analytics.Events);
    }

    [Fact]
    public void AWeaponOwnedAtLevelTwoOfFive_OffersLevelThree_AndBuyingItLevelsItUp_AndEquipsIt()
    {
        var store = StoreRig.Load(Catalogue, 500, context);
        store.WalkIn();
        var row = store.Row("Gun_A");
        Assert.Equal(("3", "120", "20/s"), (row.weaponLevel.text, row.weaponPrice.text, row.weaponDamage.text));
        Assert.True(row.buyButton.IsInteractable());

        row.buyButton.Press();

        // No weapon_store_interaction is expected yet, because the character is still in the
        // store.
        Assert.Equal(["level_up_weapon", "spend_virtual_currency"], EventNames());
        var levelUp = analytics.Events[0];
        Assert.Equal(("Gun_A", 2, 3), (Parameter(levelUp, "weapon_id").Text, Parameter(levelUp, "level_old").Int, Parameter(levelUp, "level_new").Int));
        Assert.Equal(3, store.Repository.GetWeaponItemById("Gun_A").WeaponLevel);
        // The equipped weapon must carry the figures of level 3; 4 damage every 0.5 s would mean
        // it was made from the level before the purchase.
        Assert.Equal(("Gun_A", 8, 0.4f), (store.Player.Weapon.Id, store.Player.Weapon.Damage, store.Player.Weapon.FireRateInSeconds));
        Assert.Equal(["Equipped:Gun_A", "Model:Gun_A"], store.Hand.Calls);
        Assert.Equal("Gun_A", context.EquippedWeaponId);
        Assert.Equal(380, store.Scene.Bag.gold.Amount);
        // The rows were built again: the next level (4) waits for stage 4.
        Assert.Equal(WeaponStoreItem.AvailableOnStageText + "4", store.Row("Gun_A").maxLevel.text);
    }

    [Fact]
    public void BuyingANewWeaponFor100Gold_LogsUnlockThenSpend_ShowsTheNewGold_AndEquipsIt()
    {
        var store = StoreRig.Load(Catalogue, 130, context);
        store.WalkIn();

        store.Row("Gun_B").buyButton.Press();

        Assert.Equal(["unlock_weapon", "spend_virtual_currency"], EventNames());
        Assert.Equal("buy_weapon_Gun_B", Parameter(analytics.Events[1], "item_name").Text);
        Assert.Equal(100, Parameter(analytics.Events[1], "value").Int);
        // 130 - 100 leaves 30. That is also why the button for level 2 at 250 is unusable below,
        // although its stage is reached.
        Assert.Equal("30", store.Scene.Player.ResourceBar.goldAmountText.text);
        Assert.True(store.Repository.GetWeaponItemById("Gun_B").IsUnlocked);
        Assert.Equal(("Gun_B", Code.Domain.WeaponType.Rifle), (store.Player.Weapon.Id, store.Player.Weapon.Type));
        var next = store.Row("Gun_B");
        Assert.Equal(("2", "250"), (next.weaponLevel.text, next.weaponPrice.text));
        Assert.False(next.buyButton.IsInteractable());
    }

    [Fact]
    public void Gold99AgainstAPriceOf100_TintsTheButtonRed_AndNeitherTheButtonNorTheActionBuys()
    {
        var store = StoreRig.Load(Catalogue, 99, context);
        store.WalkIn();
        ZoneStage.Frames(1);
        var row = store.Row("Gun_B");

        row.buyButton.Press();
        // Execute is called past the button with the price of 100, so the action has to compare
        // the gold itself and cannot lean on the button being unusable.
        row.presenter!.Execute(row.model, 100);

        Assert.False(row.buyButton.IsInteractable());
        var drawn = row.buyButton.targetGraphic!.drawColor;
        Assert.True(drawn.r > 0.9f && drawn.g < 0.05f && drawn.b < 0.05f, $"the button is drawn {drawn}, not red");
        Assert.Empty(analytics.Events);
        Assert.Equal(99, store.Scene.Bag.gold.Amount);
        Assert.False(store.Player.UnlockedWeapons.HasWeapon("Gun_B"));
    }

    [Theory]
    [InlineData("Gun_D")]
    [InlineData("Gun_C")]
    public void AWeaponAtItsLastLevel_OrForALaterStage_KeepsItsButtonUnusable_AndIsNotSoldWhateverTheGold(string weaponId)
    {
        // With this much gold the price cannot be the reason for a refusal; only the missing level
        // or the later stage can.
        var store = StoreRig.Load(Catalogue, 100_000, context);
        store.WalkIn();
        var row = store.Row(weaponId);
        var level = store.Repository.GetWeaponItemById(weaponId).WeaponLevel;

        row.buyButton.Press();
        // Press goes through the unusable button and this call goes round it; both must leave the
        // gold, the level and the events alone.
        row.BuyWeaponItem();

        Assert.True(row.maxLevel.gameObject.activeSelf);
        Assert.False(row.buyButton.gameObject.activeSelf || row.weaponPrice.gameObject.activeSelf);
        Assert.False(row.buyButton.interactable);
        var expected = weaponId == "Gun_D" ? "Max level" : WeaponStoreItem.AvailableOnStageText + "3";
        Assert.Equal(expected, row.maxLevel.text);
        Assert.Empty(analytics.Events);
        Assert.Equal(100_000, store.Scene.Bag.gold.Amount);
        Assert.Equal(level, store.Repository.GetWeaponItemById(weaponId).WeaponLevel);
        Assert.Equal(2, store.Repository.GetWeaponItemById("Gun_D").GetLevelCount());
    }

    [Fact]
    public void OpeningAndClosingWithoutBuying_LogsOneInteraction_AndWalkingOutAfterTheCloseButtonLogsNothingMore()
    {
        context.StageId = "Stage02";
        context.RoomId = "Room_2";
        var store = StoreRig.Load(Catalogue, 0, context);
        store.WalkIn();

        // The button ends the visit and logs it while the character still stands in the trigger,
        // so leaving the trigger afterwards must not count as a second end.
        store.Menu.closeButton.Press();
        store.WalkOut();

        Assert.False(store.Menu.IsShown);
        Assert.True(store.Arrow.gameObject.activeSelf);
        var visit = Assert.Single(analytics.Events);
        Assert.Equal("weapon_store_interaction", visit.EventName);
        Assert.Equal((0, "Stage02", "Room_2"), (Parameter(visit, "bought").Int, Parameter(visit, "stage_id").Text, Parameter(visit, "room_id").Text));
        Assert.Equal(context.EquippedWeaponId, Parameter(visit, "equipped_weapon_id").Text);
    }

    [Fact]
    public void AVisitWithAPurchase_IsReportedAsBought_AndTheNextVisitStartsAgain()
    {
        var store = StoreRig.Load(Catalogue, 300, context);
        store.WalkIn();
        store.Row("Gun_B").buyButton.Press();
        // This visit ends by walking out with the menu still open, the other way to end one.
        store.WalkOut();
        // Nothing is bought this time, so the mark of the first purchase has to be cleared between
        // visits for the report to say 0.
        store.WalkIn();
        store.WalkOut();

        // The purchase logs events of its own, so the visits are picked out by name.
        var visits = EventsNamed("weapon_store_interaction");
        Assert.Equal([1, 0], visits.Select(v => Parameter(v, "bought").Int));
        Assert.Equal("Gun_B", Parameter(visits[0], "equipped_weapon_id").Text);
    }

    [Fact]
    public void Opening_PopsTheCloseButtonInAfterTheRows_AndTheRowsUnfold()
    {
        var store = StoreRig.Load(Catalogue, 0, context);

        store.WalkIn();
        // Rows exist only once the store has opened. WalkIn has stepped once, which catches the
        // row at the start of its unfolding, below a fifth of its height.
        var row = store.Rows[0];
        Assert.Equal(Vector3.Zero, store.Menu.closeButton.transform.localScale);
        Assert.True(row.transform.localScale.Y < 0.2f);
        ZoneStage.Seconds(0.2f);
        // After 0.2 s the button is still at zero size, so its pop starts after a delay; 0.4 s
        // later both animations must be over.
        Assert.Equal(Vector3.Zero, store.Menu.closeButton.transform.localScale);
        ZoneStage.Seconds(0.4f);

        Assert.Equal(Vector3.One, store.Menu.closeButton.transform.localScale);
        Assert.Equal(1f, row.transform.localScale.Y, 3);
    }
}
