/*
 * Follows the shrine from its closed door to the end of the upgrade it grants. The ledge's door
 * has to be opened first; teleporting into the trigger then starts the reel, and pressing the
 * confirm button applies the card that was won. The pause test skips door and reel and calls the
 * button's presenter directly, so its upgrade is known in advance, while the card test only
 * instantiates the reel's templates and reads their pictures and texts.
 */
using System.Numerics;
using Code.Application.LicheUpgradesPresenters;
using Code.Domain.LicheUpgrades;
using Code.Infrastructure.LicheUpgrades;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.UI;
using Game.Art.Icons;
using Game.Reporting;
using Game.Stages;
using Game.Templates;

namespace Game.Tests.Arena;

/// <summary>
/// The liche shrine on the arena's ledge: behind the ledge's door until it opens, then a solid obelisk with its
/// arrow and a trigger the character can walk into; walking in spins the reel, whose confirm grants the won
/// card's upgrade for ten seconds (counted for the run report), and a pause keeps those seconds.
/// </summary>
public sealed class ArenaShrineTests
{
    /// <summary>West of the obelisk on the ledge's strip under the hall's wall, inside the shrine's trigger.</summary>
    public static readonly Vector3 BesideTheShrine = new(7.6f, 0f, 19.75f);

    [Fact]
    public void TheLedgesShrine_WaitsBehindItsDoor_ThenStandsSolid_WithItsArrow_AndATriggerTheCharacterCanReach()
    {
        var world = ArenaWorld.Load();
        var stage = world.parts.world;
        var shrine = Assert.Single(stage.shrines);
        Assert.Same(stage.FindContent("Arena_Ledge"), shrine.room);
        Assert.False(shrine.isShown);
        // The entrance spins the stage's own reel, which is why the other tests can reach the
        // confirm button through the stage.
        Assert.Same(stage.shrineReel, shrine.entrance.reel);

        world.OpenDoorsThrough("Door_Ledge");

        Assert.True(shrine.isShown);
        Assert.Same(shrine.arrow, shrine.entrance.indicator);
        Assert.True(shrine.arrow.gameObject.activeInHierarchy);
        Assert.True(shrine.arrow.transform.position.Y > 4f);
        var middle = shrine.entrance.transform.position;
        // The ray runs east at height 1 from x = 5 to x = 11 and sees only the environment layers;
        // it must stop between the obelisk's west face and its middle, which proves the obelisk is
        // solid.
        Assert.True(Physics.Raycast(new Vector3(5f, 1f, middle.Z), Vector3.UnitX, out var hit, 6f, GameLayers.EnvironmentMask));
        Assert.InRange(hit.point.X, middle.X - ShrineBuilder.ObeliskHalfWidth - 0.01f, middle.X);
        var grid = Navigation.grid ?? Navigation.Bake()!;
        Assert.True(grid.IsWalkable(grid.CellAt(BesideTheShrine)));
        // A walkable cell could still be cut off, so a path from the character's feet is required
        // as well.
        Assert.True(grid.CalculatePath(world.feet, BesideTheShrine, new NavPath()));
    }

    [Fact]
    public void WalkingIntoTheShrine_SpinsTheReel_AndItsConfirmGrantsTheWonCardForTenSeconds_CountedForTheReport()
    {
        var world = ArenaWorld.Load();
        world.OpenDoorsThrough("Door_Ledge");
        var reel = world.parts.world.shrineReel!;
        var confirm = reel.applyUpgradeButton;

        world.Teleport(BesideTheShrine);
        var frames = world.StepUntil(() => confirm.gameObject.activeInHierarchy, 600);

        // The confirm may not show before the spin and the slowing are over, and must show by
        // frame 200, about 3.3 s; the 600 above only bounds the wait.
        Assert.InRange(frames, (int)((ShrineReelTemplate.SpinSeconds + ShrineReelTemplate.SlowingSeconds) * 60f), 200);
        Assert.False(world.parts.world.shrines[0].arrow.gameObject.activeSelf);
        // Which card wins is not fixed, so its kind and value are read from the button and the
        // expectations below follow them.
        var (type, value) = (confirm.type, confirm.increaseValue);
        Assert.Contains((type, value), ShrineCards.Set);
        var before = (world.player.Damage, world.player.HumanSpeed);
        confirm.applyUpgradeButton!.Press();
        world.Step(1);

        Assert.False(reel.reelContainer.activeSelf);
        Assert.Equal(1, RunTally.UpgradesApplied);
        // Only the won kind may change: a damage card of 4 raises damage by 4 and leaves the speed
        // as it was.
        Assert.Equal(type == LicheUpgradeType.Damage ? before.Damage + value : before.Damage, world.player.Damage);
        Assert.Equal(type == LicheUpgradeType.MovementSpeed ? before.HumanSpeed + value : before.HumanSpeed, world.player.HumanSpeed);
        // One frame of the upgrade has already passed, so its full length on top carries the clock
        // beyond the end.
        world.StepSeconds(ApplyUpgradeButton.UpgradeSeconds);
        Assert.True(world.player.CurrentUpgrade.isOver);
        Assert.Equal(before, (world.player.Damage, world.player.HumanSpeed));
    }

    [Fact]
    public void APauseWhileAnUpgradeRuns_KeepsItsSeconds_ForAfterTheResume()
    {
        var world = ArenaWorld.Load();
        var apply = world.parts.world.shrineReel!.applyUpgradeButton.presenter!;
        apply.Execute(LicheUpgradeType.Damage, ApplyUpgradeButton.UpgradeSeconds, 4);
        world.StepSeconds(2f);

        world.parts.settingsMenu.ToggleMenuContainer();
        var atPause = world.player.CurrentUpgrade.upgradeTime;
        // Fifteen seconds outlast the whole upgrade, so a clock that ran on during the pause would
        // have ended it.
        world.StepSeconds(15f);
        var afterPause = world.player.CurrentUpgrade.upgradeTime;
        world.parts.settingsMenu.CloseMenuContainer();
        world.Step(1);

        Assert.Equal(atPause, afterPause);
        Assert.Equal(4, world.player.Damage);
        // The same object must still be running: the resume continues the upgrade and does not
        // grant a new one.
        Assert.Same(world.player.CurrentUpgrade, apply.RunningUpgrade);
    }

    [Fact]
    public void EveryReelCard_ShowsItsKindsPicture_AndTheValueItGrants_AndBothKindsAreOnTheReel()
    {
        ArenaWorld.Load();
        var kinds = new HashSet<LicheUpgradeType>();
        var canvas = UiFactory.CreateCanvas("Cards");

        foreach (var template in ShrineCards.Templates())
        {
            var card = template.Instantiate(canvas.transform);
            var item = card.GetComponent<ReelItem>()!;
            var plate = card.transform.Find("Plate")!;
            // Any kind other than damage is held to the speed picture and label, so a third kind
            // on the reel would fail here.
            var damage = item.type == LicheUpgradeType.Damage;
            Assert.Same(damage ? GameIcons.UpgradeDamage : GameIcons.UpgradeSpeed, plate.Find("Picture")!.GetComponent<Image>()!.sprite);
            Assert.Equal("+" + item.increaseValue, plate.Find("Value")!.GetComponent<Text>()!.text);
            Assert.Equal(damage ? "damage" : "speed", plate.Find("Kind")!.GetComponent<Text>()!.text);
            Assert.InRange(item.increaseValue, 1, 10);
            kinds.Add(item.type);
        }

        // A set has no order of its own, so the kinds are sorted by enum value before they are
        // compared.
        Assert.Equal([LicheUpgradeType.Damage, LicheUpgradeType.MovementSpeed], kinds.Order());
    }
}
