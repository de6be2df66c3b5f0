namespace Engine.Rendering;

/// <summary>Where new particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From the centre, outwards in every direction.</summary>
    Sphere,

    /// <summary>From the centre, outwards into the upper half (+Y of the object).</summary>
    Hemisphere,

    /// <summary>Along the object's forward (+Z), spread by the cone's angle.</summary>
    Cone,
}
