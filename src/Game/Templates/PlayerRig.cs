using Code.Infrastructure.Input;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art.Posing;

namespace Game.Templates;

/// <summary>
/// On the root of the player's rig: where its parts are, for the scene that places it and for tests.
/// The rig's root never moves; the character under it walks, the camera follows it.
/// </summary>
public sealed class PlayerRig : Component
{
    /// <summary>The walking character: controller, the player's components and both bodies.</summary>
    public GameObject character = null!;

    public HumanPose human = null!;

    public BeastPose beast = null!;

    /// <summary>The screen canvas with the joystick and the energy gauge.</summary>
    public Canvas hud = null!;

    public DynamicJoystick joystick = null!;

    public TouchInput touchInput = null!;

    /// <summary>The gauge's fill image (0 to 1).</summary>
    public Image energyFill = null!;

    /// <summary>The gauge's dark track, hidden while the beast lasts.</summary>
    public Image energyTrack = null!;

    /// <summary>The bar over the character's head, shown while hurt.</summary>
    public Slider healthBar = null!;

    public Camera followCamera = null!;

    public Volume postProcessing = null!;

    /// <summary>Puts the character at <paramref name="feet"/> and the camera straight at its place behind.</summary>
    public void PlaceCharacter(System.Numerics.Vector3 feet)
    {
        character.transform.position = feet;
        followCamera.transform.position = feet + PlayerTemplate.CameraOffset;
    }
}
