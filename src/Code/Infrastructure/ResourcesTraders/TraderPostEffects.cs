using System.Numerics;
using Code.Infrastructure.ZoneSpawn;
using Engine.Core;

namespace Code.Infrastructure.ResourcesTraders;

/// <summary>The trader post's trade: a rock flying from the character's side into the post and a rune
/// flying out of it.</summary>
public class TraderPostEffects : Behaviour
{
    /// <summary>The offered rock.</summary>
    public Template resource01Template = null!;

    /// <summary>The received rune.</summary>
    public Template resource04Template = null!;

    public Transform offeringOrigin = null!;

    public Transform offeringDestination = null!;

    public Transform receivingOrigin = null!;

    public Transform receivingDestination = null!;

    /// <summary>World units a flight rises over its midpoint.</summary>
    public float height = 1f;

    /// <summary>Seconds of one flight.</summary>
    public float depositDuration = 0.35f;

    public void DoOfferingEffect() => Launch(resource01Template, offeringOrigin, offeringDestination);

    public void DoReceivingEffect() => Launch(resource04Template, receivingOrigin, receivingDestination);

    /// <summary>Both flights of one trade.</summary>
    public void DoDepositEffect()
    {
        DoOfferingEffect();
        DoReceivingEffect();
    }

    /// <summary>Flies <paramref name="resource"/> along the three points of <paramref name="path"/> and destroys it on landing.</summary>
    public void DoMoveResourceSequence(GameObject resource, Vector3[] path) =>
        ResourceFlight.Fly(resource, path, depositDuration);

    private void Launch(Template template, Transform origin, Transform destination)
    {
        var start = origin.position;
        var resource = template.Instantiate(start, Quaternion.Identity);
        DoMoveResourceSequence(resource, ResourceFlight.Path(start, destination.position, height));
    }
}
