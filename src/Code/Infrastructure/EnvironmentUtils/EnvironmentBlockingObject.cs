using Engine.Core;
using Engine.Rendering;

namespace Code.Infrastructure.EnvironmentUtils;

/// <summary>
/// A piece of scenery that turns see-through while it stands between the camera and the character: its
/// renderer takes the transparent materials at the given alpha, and the opaque ones back afterwards. It
/// needs at least one transparent material.
/// </summary>
public class EnvironmentBlockingObject : Behaviour
{
    public Material[] opaqueMaterials = [];

    public Material[] transparentMaterials = [];

    public Material[] OpaqueMaterials => opaqueMaterials;

    public Material[] TransparentMaterials => transparentMaterials;

    /// <summary>The renderer on the same object, taken on wake-up.</summary>
    public MeshRenderer MyRenderer { get; private set; } = null!;

    /// <summary>Puts the transparent materials on, each at alpha <paramref name="dissolveAmount"/>, at once.</summary>
    public void DoFadeOutSequence(float dissolveAmount)
    {
        MyRenderer.sharedMaterials = transparentMaterials;
        SetAlpha(dissolveAmount);
    }

    /// <summary>Transparent materials back to alpha 1 and the opaque ones back on, at once.</summary>
    public void DoFadeInSequence()
    {
        SetAlpha(1f);
        MyRenderer.sharedMaterials = opaqueMaterials;
    }

    protected override void Awake()
    {
        MyRenderer = GetComponent<MeshRenderer>()!;
    }

    private void SetAlpha(float alpha)
    {
        for (var i = 0; i < transparentMaterials.Length; i++)
        {
            var material = transparentMaterials[i];
            material.color = material.color.WithAlpha(alpha);
        }
    }
}
