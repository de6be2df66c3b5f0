using System.Numerics;
using Code.Infrastructure.Cameras;
using Engine.Core;
using Engine.Rendering;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>
/// The player's rig as one template (<see cref="TemplateNames.Player"/>): a root that stays put, holding the
/// character, its HUD, the screen vignette the health effects drive and the follow camera looking down from
/// behind. Everything the player installer looks for is in it except the stage's respawn points.
/// </summary>
public static class PlayerTemplate
{
    /// <summary>The follow camera's place relative to the character, in metres: up and behind.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 14f, -10f);

    public const float CameraFieldOfView = 40f;

    public const float CameraSmoothSpeed = 0.125f;

    /// <summary>The vignette at rest: a soft darkening of the corners the hit flash starts from.</summary>
    public static readonly Color RestingVignetteColour = Color.Black;

    public const float RestingVignetteIntensity = 0.28f;

    public const float RestingVignetteSmoothness = 0.5f;

    public static void Register() => TemplateRegistry.Register(TemplateNames.Player, Build);

    private static GameObject Build()
    {
        var root = new GameObject("Player Rig");
        var parts = root.AddComponent<PlayerRig>();
        // The HUD first: the character's components are handed its gauge.
        PlayerHud.Build(root.transform, parts);
        PlayerCharacter.Build(root.transform, parts);
        parts.postProcessing = Vignette(root.transform);
        parts.followCamera = FollowCamera(root.transform, parts.character.transform);
        return root;
    }

    private static Volume Vignette(Transform rig)
    {
        var go = new GameObject("Post-processing");
        go.transform.SetParent(rig, false);
        var volume = go.AddComponent<Volume>();
        var vignette = volume.profile.Add<Engine.Rendering.Vignette>();
        vignette.color.value = RestingVignetteColour;
        vignette.intensity.value = RestingVignetteIntensity;
        vignette.smoothness.value = RestingVignetteSmoothness;
        return volume;
    }

    private static Camera FollowCamera(Transform rig, Transform character)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.SetParent(rig, false);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = CameraFieldOfView;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 120f;
        go.transform.position = character.position + CameraOffset;
        go.transform.rotation = Rotations.LookRotation(-CameraOffset);
        var follow = go.AddComponent<CameraFollow>();
        follow.mainCamera = go.transform;
        follow.target = character;
        follow.smoothSpeed = CameraSmoothSpeed;
        follow.offset = CameraOffset;
        return camera;
    }
}
