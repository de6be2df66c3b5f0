/*
 * Swaps the weapon model in a loaded player's hand and steps frames to see which weapon really
 * fires. The constructor registers two test templates, loads the stage and configures the changer
 * with a repository of three weapons, only one of which can be equipped. RecordingWeaponModel
 * counts shots without making bullets, so hits on a target can come only from the pistol, while a
 * shot count proves the new model is in use.
 */
using System.Numerics;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Player.Fakes;
using Code.Infrastructure.Tests.Weapons;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;

namespace Code.Infrastructure.Tests.Player;

/// <summary>The model in the character's hand swapped for the equipped weapon's, and the shooter firing through it.</summary>
public sealed class PlayerWeaponChangerTests : IDisposable
{
    private const float FrameSeconds = 1f / 60f;

    private readonly PlayerStage stage;
    private readonly PlayerWeaponChanger changer;
    private readonly GameObject pistol;

    public PlayerWeaponChangerTests()
    {
        PlayerStage.PrepareEngineAndServices();
        Model("Test Rifle", withSound: true);
        Model("Test Mute Gun", withSound: false);
        stage = PlayerStage.Load();
        pistol = stage.Part<ProjectileFactory>().gameObject;
        changer = stage.Body.AddComponent<PlayerWeaponChanger>();
        changer.weaponModelParent = pistol.transform.parent!;
        changer.defaultWeapon = pistol;
        // Gun_Ghost names a template that is not registered, and Gun_Mute one whose model lacks a
        // sound; both are there to fail.
        changer.Configure(new WeaponItemRepository([Item("Gun_Rifle", "Test Rifle"), Item("Gun_Ghost", "No Such Model"), Item("Gun_Mute", "Test Mute Gun")]));
    }

    public void Dispose() => PlayerStage.ForgetServices();

    [Fact]
    public void ChangeWeaponModel_PutsTheNewModelInTheHand_RemovesTheOld_AndTheShooterFiresThroughTheNew()
    {
        var target = ProjectileRig.Target(new Vector3(0f, 1f, 6f));

        changer.ChangeWeaponModel("Gun_Rifle");
        Frames(60);

        Assert.True(pistol.IsDestroyed);
        Assert.Equal("Test Rifle", changer.currentWeapon!.name);
        Assert.Same(changer.weaponModelParent, changer.currentWeapon.transform.parent);
        Assert.True(changer.currentWeapon.GetComponent<RecordingWeaponModel>()!.Shots > 0);
        // The target stands within the radar's range, so a pistol still firing would have hit it
        // within this second.
        Assert.Empty(target.Hits);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    /// <summary>
    /// The cases fail at different points: at the repository lookup, at the template lookup, and on
    /// a model that has no sound component.
    /// </summary>
    [Theory]
    [InlineData("Gun_Unknown", "[Weapon] Gun_Unknown not found in weapons repository")]
    [InlineData("Gun_Ghost", "No template named 'No Such Model'.")]
    [InlineData("Gun_Mute", "The weapon model 'Test Mute Gun' has no shot sound.")]
    public void ChangeWeaponModel_ThatCannotBeDone_LeavesTheOldModelInTheHand_AndTheShooterFiringThroughIt(string id, string message)
    {
        var shooting = stage.Part<PlayerWeaponShooter>().presenter;
        var target = ProjectileRig.Target(new Vector3(0f, 1f, 6f));

        // The exception is caught here so that the frames after it can show the old weapon still
        // working.
        var error = Record.Exception(() => changer.ChangeWeaponModel(id));
        Frames(60);

        Assert.Equal(message, error?.Message);
        Assert.False(pistol.IsDestroyed);
        Assert.True(pistol.activeSelf);
        Assert.Same(pistol, changer.currentWeapon);
        // A count of one shows that the rejected model was not left in the hand beside the pistol.
        Assert.Equal(1, changer.weaponModelParent.childCount);
        Assert.Same(shooting, stage.Part<PlayerWeaponShooter>().presenter);
        Assert.NotEmpty(target.Hits);
    }

    private static WeaponItem Item(string id, string template) =>
        new(new WeaponId(id), 1, id, true, WeaponType.Rifle, template, "Icon", [new WeaponLevelConfiguration(1, 0.5f, 3, 0)]);

    private static void Model(string name, bool withSound) =>
        Templates.Register(name, () =>
        {
            var model = new GameObject(name);
            model.AddComponent<RecordingWeaponModel>();
            // The sound is the one difference between the two templates, so its absence alone
            // makes the mute gun fail.
            if (withSound) model.AddComponent<SilentWeaponSound>();
            return model;
        });

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++) EngineLoop.Step(FrameSeconds);
    }
}
