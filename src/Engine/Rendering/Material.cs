using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// How a surface is shaded by the lit shader: a base colour (<c>_Color</c>; its alpha is the opacity of a
/// transparent material), an emission colour that glows through fog and shadow (<c>_EmissionColor</c>, for
/// eyes and lamps), a dissolve amount from 0 (whole) to 1 (gone) (<c>_DissolveAmount</c>), a glossiness
/// from 0 to 1 (<c>_Glossiness</c>), and a transparent flag (drawn after the opaque world, back to front).
/// Other named float and colour properties are kept for game code and tweens. A material may be shared
/// by many renderers: change a copy (<see cref="MeshRenderer.material"/>) to change one object.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string EmissionColorProperty = "_EmissionColor";
    public const string DissolveAmountProperty = "_DissolveAmount";
    public const string GlossinessProperty = "_Glossiness";

    private readonly Dictionary<string, float> floats;
    private readonly Dictionary<string, Color> colours;

    public Material(string name = "Material")
    {
        this.name = name;
        floats = new Dictionary<string, float>(StringComparer.Ordinal);
        colours = new Dictionary<string, Color>(StringComparer.Ordinal);
    }

    public Material(Color color, string name = "Material") : this(name) => this.color = color;

    /// <summary>A copy of <paramref name="source"/> with all its properties; changes to one leave the other.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        color = source.color;
        emission = source.emission;
        dissolveAmount = source.dissolveAmount;
        glossiness = source.glossiness;
        transparent = source.transparent;
        floats = new Dictionary<string, float>(source.floats, StringComparer.Ordinal);
        colours = new Dictionary<string, Color>(source.colours, StringComparer.Ordinal);
    }

    public string name { get; set; }

    /// <summary>The base colour (<c>_Color</c>), white by default.</summary>
    public Color color { get; set; } = Color.White;

    /// <summary>Light the surface gives off itself (<c>_EmissionColor</c>), black by default.</summary>
    public Color emission { get; set; } = Color.Black;

    /// <summary>0 whole, 1 fully dissolved (<c>_DissolveAmount</c>).</summary>
    public float dissolveAmount { get; set; }

    /// <summary>0 matte, 1 a tight bright highlight (<c>_Glossiness</c>).</summary>
    public float glossiness { get; set; }

    /// <summary>Drawn in the see-through pass, blended by the colour's alpha.</summary>
    public bool transparent { get; set; }

    /// <summary>True for the lit shader's own properties and for any property set on this material.</summary>
    public bool HasProperty(string propertyName) =>
        IsBuiltIn(propertyName) || floats.ContainsKey(propertyName) || colours.ContainsKey(propertyName);

    public void SetColor(string propertyName, Color value)
    {
        switch (propertyName)
        {
            case ColorProperty: color = value; break;
            case EmissionColorProperty: emission = value; break;
            default: colours[propertyName] = value; break;
        }
    }

    /// <summary>The colour property; a property never set reads as clear (0, 0, 0, 0).</summary>
    public Color GetColor(string propertyName) => propertyName switch
    {
        ColorProperty => color,
        EmissionColorProperty => emission,
        _ => colours.TryGetValue(propertyName, out var c) ? c : Color.Clear,
    };

    public void SetFloat(string propertyName, float value)
    {
        switch (propertyName)
        {
            case DissolveAmountProperty: dissolveAmount = value; break;
            case GlossinessProperty: glossiness = value; break;
            default: floats[propertyName] = value; break;
        }
    }

    /// <summary>The float property; a property never set reads as 0.</summary>
    public float GetFloat(string propertyName) => propertyName switch
    {
        DissolveAmountProperty => dissolveAmount,
        GlossinessProperty => glossiness,
        _ => floats.TryGetValue(propertyName, out var f) ? f : 0f,
    };

    public override string ToString() => $"Material '{name}'";

    private static bool IsBuiltIn(string propertyName) =>
        propertyName is ColorProperty or EmissionColorProperty or DissolveAmountProperty or GlossinessProperty;
}
