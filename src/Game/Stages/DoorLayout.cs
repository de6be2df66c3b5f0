namespace Game.Stages;

/// <summary>
/// A door to a room: a gate standing in an opening at <see cref="position"/> (the middle of the opening on
/// the ground), turned by <see cref="yaw"/> so that its forward runs the way through the door — yaw 0 leads
/// along +Z, and the near side, where the character pays, lies at −Z. <see cref="trigger"/> and
/// <see cref="blockers"/> are boxes in the door's own frame (x across the opening, z along the way); left
/// out, the trigger is the opening's width by 2.4 m just in front of the gate and one blocker fills the
/// opening. When every silo is full the door opens the room <see cref="opens"/>: that room's spawners,
/// props and trader posts show, its props dropping into place, and the blockers go.
/// </summary>
public sealed class DoorLayout
{
    /// <summary>Metres of the default trigger's depth on the near side.</summary>
    public const float DefaultTriggerDepth = 2.4f;

    /// <summary>Metres between the gate and the near edge of the default trigger.</summary>
    public const float DefaultTriggerGap = 0.4f;

    /// <summary>Metres: the thickness of the default blocker.</summary>
    public const float DefaultBlockerThickness = 0.8f;

    public string id = "";

    /// <summary>[x, y, z] of the gate's foot, the middle of the opening.</summary>
    public float[] position = [];

    /// <summary>Degrees about the vertical of the way through the door.</summary>
    public float yaw;

    /// <summary>Metres: the clear width and height of the opening the gate fills.</summary>
    public float width = 3f;

    public float height = 3f;

    /// <summary>The volume the character stands in to pay, in the door's frame; null: the default.</summary>
    public BoxLayout? trigger;

    /// <summary>The silos, in the order their counters show left to right; each kind at most once.</summary>
    public DepositLayout[] deposits = [];

    /// <summary>The id of the room whose content this door shows when it opens.</summary>
    public string opens = "";

    /// <summary>The kind (rocks or wood) whose first payment and opening are tutorial landmarks; empty: none.</summary>
    public string tutorial = "";

    /// <summary>Whether this is the last door of the game, which thanks the player for playing the first time it opens.</summary>
    public bool last;

    /// <summary>Boxes in the door's frame that keep the way shut until the door has opened; empty: the default.</summary>
    public BoxLayout[] blockers = [];
}
