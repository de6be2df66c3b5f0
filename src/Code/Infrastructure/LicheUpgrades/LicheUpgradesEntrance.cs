using Code.Infrastructure.UI;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.LicheUpgrades;

/// <summary>
/// The shrine's trigger volume: the character walking in hides the arrow over the shrine and shows the reel
/// (a new spin each visit); walking out brings the arrow back and leaves the reel as it is, except the note
/// that an upgrade is still running, which goes with the visit.
/// </summary>
public class LicheUpgradesEntrance : Behaviour
{
    public const string PlayerTag = "Player";

    public LicheUpgradesReel? reel;

    /// <summary>The arrow over the shrine, found among its children at creation.</summary>
    public WorldSpaceArrowIndicator? indicator;

    // The character's colliders inside: it has more than one (the controller and the claw ball), and a
    // visit lasts from the first one in to the last one out.
    private int playerCollidersInside;

    public bool IsPlayerInside => playerCollidersInside > 0;

    public void Configure(LicheUpgradesReel reel) => this.reel = reel;

    protected override void Awake()
    {
        indicator = GetComponentInChildren<WorldSpaceArrowIndicator>(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || ++playerCollidersInside > 1)
        {
            return;
        }

        indicator?.gameObject.SetActive(false);
        reel?.Show();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || playerCollidersInside == 0 || --playerCollidersInside > 0)
        {
            return;
        }

        indicator?.gameObject.SetActive(true);
        reel?.HideRunningNotice();
    }
}
