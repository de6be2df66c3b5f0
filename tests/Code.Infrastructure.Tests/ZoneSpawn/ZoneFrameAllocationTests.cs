using System.Numerics;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.ResourcesTraders;
using Code.Infrastructure.ZoneSpawn;

namespace Code.Infrastructure.Tests.ZoneSpawn;

public sealed class ZoneFrameAllocationTests : ZoneTest
{
    [Fact]
    public void ACharacterStandingInADoorItCannotPay_WithTheDoorEffectsIdleAndAnArrowBobbing_AllocatesNothingPerFrame()
    {
        ZoneDoorRig door = null!;
        var stage = ZoneStage.Load(s =>
        {
            door = ZoneDoorRig.Create("door_1", d =>
            {
                d.Add<RocksDeposit>(100).rottenMeatCounter = d.Counter("Rocks");
                d.Add<DarkOrbDeposit>(50).resourcesCounter = d.Counter("Orbs");
            });
            TraderPostRig.CreateArrow(null);
        });
        // The shooter's model answers each frame without a shot with a new empty projectile, and the
        // movement actions ask for new model positions even for a still stick.
        stage.Player.Part<PlayerWeaponShooter>().enabled = false;
        stage.Player.Part<PlayerNavigatorAndRotator>().CanMove = false;
        stage.MovePlayer(new Vector3(0f, 0f, 9f));
        ZoneStage.Seconds(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        ZoneStage.Seconds(2f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(0, door.Deposit<RocksDeposit>().Model!.DepositedResources);
        Assert.True(door.Deposit<RocksDeposit>().Model!.CanDeposit);
    }
}
