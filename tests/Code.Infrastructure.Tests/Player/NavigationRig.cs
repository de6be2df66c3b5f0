/*
 * Builds a small scene for movement tests: an optional floor, a joystick and a player body, joined
 * to the real move and rotate presenters and a real model, with only the animator faked. Build
 * loads the scene, wires the presenters and lets the body settle; afterwards a test injects input,
 * calls Frames and reads Body or Model.
 */
using System.Numerics;
using Code.Application.PlayerPresenters;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Input;
using Code.Infrastructure.Tests.Player.Fakes;
using Engine.Core;
using Engine.Physics;
using PlayerModel = Code.Domain.Player;

namespace Code.Infrastructure.Tests.Player;

/// <summary>A character on a floor, steered by the joystick through the real movement and aim actions.</summary>
internal sealed class NavigationRig
{
    public const float FrameSeconds = 1f / 60f;
    public const float Speed = 4f;

    /// <summary>
    /// Takes the same Speed as the component's movementSpeed. Moving hands the model's speed to the
    /// component, so different values would make the first step unlike the later ones.
    /// </summary>
    public PlayerModel Model { get; } = new(25, 5.5f, Speed, 7.5f);

    public RecordingAnimator Animator { get; } = new();

    public JoystickRig Joystick { get; private set; } = null!;

    public PlayerNavigatorAndRotator Navigation { get; private set; } = null!;

    public CharacterController Controller { get; private set; } = null!;

    public Transform Body => Navigation.transform;

    /// <summary>Builds the scene and lets the character settle onto the floor.</summary>
    public static NavigationRig Build(bool withFloor = true, float startHeight = 0f)
    {
        var rig = new NavigationRig();
        SceneManager.LoadScene("NavigationTest", _ => rig.Create(withFloor, startHeight));
        // Has to follow LoadScene, whose callback runs Create and fills Navigation and Joystick;
        // until then both are null.
        rig.Navigation.Configure(
            new MovePlayer(rig.Model, rig.Animator, rig.Navigation),
            new RotatePlayer(rig.Model, rig.Joystick.Input),
            rig.Joystick.Input);
        // Without a floor no frame is spent, so a fall can be measured from the exact start
        // height.
        if (withFloor)
        {
            Frames(2);
        }

        return rig;
    }

    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.Step(FrameSeconds);
        }
    }

    private void Create(bool withFloor, float startHeight)
    {
        if (withFloor)
        {
            var floor = new GameObject("Floor") { layer = TestLayers.Ground };
            // Half its thickness below zero, which puts the walking surface at y = 0.
            floor.transform.position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().size = new Vector3(60f, 1f, 60f);
        }

        Joystick = JoystickRig.Create(new Vector2(200f, 200f));
        var body = new GameObject("Player") { layer = TestLayers.Player };
        body.transform.position = new Vector3(0f, startHeight, 0f);
        Controller = body.AddComponent<CharacterController>();
        Controller.center = new Vector3(0f, 1f, 0f);
        Navigation = body.AddComponent<PlayerNavigatorAndRotator>();
        Navigation.characterController = Controller;
        // In degrees a second, so 1.5 degrees in a frame of 1/60 s.
        Navigation.angularSpeed = 90f;
        Navigation.movementSpeed = Speed;
    }
}
