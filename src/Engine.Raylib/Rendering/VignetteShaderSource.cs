namespace Engine.Raylib.Rendering;

/// <summary>
/// The screen vignette's fragment shader: the factor comes worked out in the vertex colours of
/// <see cref="VignettePass"/>'s grid and is multiplied into the picture as it stands.
/// </summary>
internal static class VignetteShaderSource
{
    public const string Fragment = """
        #version 330 core
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main() {
            finalColor = fragColor;
        }
        """;
}
