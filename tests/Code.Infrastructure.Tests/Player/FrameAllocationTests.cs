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

// A shot itself allocates (the bullet, its flash and the model's projectile); the frames between shots do not.
public sealed class FrameAllocationTests : IDisposable
{
    public FrameAllocationTests() => PlayerStage.PrepareEngineAndServices();

    public void Dispose() => PlayerStage.ForgetServices();

    [Fact]
    public void AStandingPlayerWithNoEnemyInSight_AllocatesNothingPerFrame()
    {
        var stage = PlayerStage.Load();
        stage.Part<PlayerNavigatorAndRotator>().CanMove = false;
        var camera = new GameObject("Camera").AddComponent<CameraFollow>();
        camera.mainCamera = camera.transform;
        camera.target = stage.Body.transform;
        InputSystem.InjectKeyDown(Key.W);
        JoystickRig.Frames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        JoystickRig.Frames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Radar, trigger, healing clock, beast clock, animation, camera and the stick's desktop reading.
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AWalkingPlayer_AllocatesNothingPerFrame()
    {
        var stage = PlayerStage.Load();
        InputSystem.InjectKeyDown(Key.D);
        JoystickRig.Frames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        JoystickRig.Frames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The turn, the step's displacement, the new position and facing are written into positions kept for it.
        Assert.Equal(0, allocated);
        Assert.True(stage.Body.transform.position.X > 1f);
    }

    [Fact]
    public void WhileTheModelRefusesToMove_ItsPositionStays_AndAfterwardsFollowsTheBodyAgain()
    {
        var stage = PlayerStage.Load();
        var model = stage.Installer.PlayerDomainInstance!;
        InputSystem.InjectKeyDown(Key.D);
        JoystickRig.Frames(30);
        var held = model.Position;
        var heldX = held.X;

        // Paused in the model only: the walker goes on writing the frames' positions, never into the held one.
        model.IsStopped = true;
        JoystickRig.Frames(5);
        Assert.Same(held, model.Position);
        Assert.Equal(heldX, held.X);

        model.IsStopped = false;
        JoystickRig.Frames(3);
        Assert.Equal(stage.Body.transform.position.X, model.Position.X);
        Assert.True(model.Position.X > heldX);
    }
}
