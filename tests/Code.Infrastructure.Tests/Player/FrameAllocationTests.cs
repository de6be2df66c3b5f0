using Code.Application.Analytics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Cameras;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Input;
using Code.Infrastructure.Tests.Player.Fakes;
using Code.Infrastructure.Tests.Weapons;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Code.Infrastructure.Tests.Player;

// The shooter is left out: the player model answers every frame without a shot with a new empty
// projectile, the model's way of saying "no shot", which the component cannot avoid.
public sealed class FrameAllocationTests : IDisposable
{
    // An object header and three floats.
    private const int PositionBytes = 32;

    public FrameAllocationTests() => PlayerStage.PrepareEngineAndServices();

    public void Dispose() => PlayerStage.ForgetServices();

    [Fact]
    public void AStandingPlayerWithNoEnemyInSight_AllocatesNothingPerFrame()
    {
        var stage = PlayerStage.Load();
        stage.Part<PlayerWeaponShooter>().enabled = false;
        stage.Part<PlayerNavigatorAndRotator>().CanMove = false;
        var camera = new GameObject("Camera").AddComponent<CameraFollow>();
        camera.mainCamera = camera.transform;
        camera.target = stage.Body.transform;
        InputSystem.InjectKeyDown(Key.W);
        JoystickRig.Frames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        JoystickRig.Frames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Radar, healing clock, beast clock, animation, camera and the stick's desktop reading.
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AWalkingPlayer_AllocatesOnlyTheModelPositionsItsActionsAskFor()
    {
        var stage = PlayerStage.Load();
        stage.Part<PlayerWeaponShooter>().enabled = false;
        InputSystem.InjectKeyDown(Key.D);
        JoystickRig.Frames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        JoystickRig.Frames(60);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 60;

        // The stick's direction, this frame's displacement, the new position and facing: four small
        // positions a frame, which the movement and aim actions are built on.
        Assert.InRange(perFrame, 1, 4 * PositionBytes);
        Assert.True(stage.Body.transform.position.X > 1f);
    }
}
