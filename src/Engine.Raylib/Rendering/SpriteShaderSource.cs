namespace Engine.Raylib.Rendering;

/// <summary>
/// Camera-facing particle sprites, one instanced draw for all of them: a soft round dot with a hot core.
/// Output is premultiplied; additive sprites write zero alpha, so alpha and additive sprites share one
/// blend (one, one-minus-source-alpha) and one draw.
/// </summary>
internal static class SpriteShaderSource
{
    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec2 aCorner;
        layout(location = 1) in vec4 iCentre;
        layout(location = 2) in vec4 iColor;
        layout(location = 3) in vec4 iExtra;
        uniform mat4 uViewProj;
        uniform vec3 uCameraRight;
        uniform vec3 uCameraUp;
        uniform vec3 uCameraPos;
        uniform vec3 uFog;
        out vec2 vCorner;
        out vec4 vColor;
        out float vAdditive;
        out float vFog;
        void main() {
            vec3 world = iCentre.xyz + (uCameraRight * aCorner.x + uCameraUp * aCorner.y) * (iCentre.w * 0.5);
            vCorner = aCorner;
            vColor = iColor;
            vAdditive = iExtra.x;
            vFog = uFog.z > 0.5 ? clamp((length(uCameraPos - iCentre.xyz) - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0) : 0.0;
            gl_Position = uViewProj * vec4(world, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330 core
        in vec2 vCorner;
        in vec4 vColor;
        in float vAdditive;
        in float vFog;
        uniform vec3 uFogColor;
        out vec4 outColor;
        void main() {
            float r = length(vCorner);
            if (r >= 1.0) discard;
            float body = 1.0 - r;
            float a = vColor.a * body * body * (3.0 - 2.0 * body);
            vec3 rgb = mix(vColor.rgb, vec3(1.0), vAdditive * body * body * 0.5);
            rgb = mix(rgb, uFogColor, vFog * (1.0 - vAdditive));
            a *= 1.0 - vFog * vAdditive;
            outColor = vec4(rgb * a, a * (1.0 - vAdditive));
        }
        """;
}
