namespace Engine.Raylib.Rendering;

/// <summary>
/// The screen vignette, drawn as one rectangle over the picture and multiplied into it: the picture times
/// mix(colour, white, f), where f falls from 1 in the middle to 0 at the corners. Intensity (×3) sets how
/// far in it reaches, smoothness (×5) how soft its edge is.
/// </summary>
internal static class VignetteShaderSource
{
    public const string Fragment = """
        #version 330 core
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec2 uResolution;
        uniform vec3 uColor;
        uniform vec2 uParams;
        out vec4 finalColor;
        void main() {
            vec2 uv = gl_FragCoord.xy / uResolution;
            vec2 d = abs(uv - vec2(0.5)) * uParams.x;
            float f = pow(clamp(1.0 - dot(d, d), 0.0, 1.0), uParams.y);
            finalColor = vec4(mix(uColor, vec3(1.0), f), 1.0);
        }
        """;
}
