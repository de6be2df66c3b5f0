namespace Engine.Rendering;

/// <summary>The kinds of light the lit shader knows; the game uses one directional light.</summary>
public enum LightType
{
    Directional,
}
