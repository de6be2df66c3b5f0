namespace Engine.Raylib.Rendering;

/// <summary>
/// Marks lying flat on the ground — blob shadows and decals — drawn in one instanced call per layer, each
/// shape made in the fragment shader (no textures). Premultiplied output, fogged like the ground under them.
/// <para>The fragment shader comes in a variant per layer: cracks alone, the soft shapes (disc and ring: blob
/// shadows, spawner circles), splashes alone. A software renderer runs every side of a branch for every pixel,
/// so with one shader for all a shadow would pay for the splash and the cracks too.</para>
/// </summary>
internal static class GroundMarkShaderSource
{
    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec2 aCorner;
        layout(location = 1) in vec4 iPlace;
        layout(location = 2) in vec4 iShape;
        layout(location = 3) in vec4 iColor;
        uniform mat4 uViewProj;
        out vec2 vCorner;
        out vec4 vShape;
        out vec4 vColor;
        out vec3 vWorld;
        void main() {
            float c = cos(iPlace.w);
            float s = sin(iPlace.w);
            vec2 local = aCorner * iShape.xy;
            // Yaw turns +Z towards +X, as the engine's rotations do.
            vec3 offset = vec3(local.x * c + local.y * s, 0.0, -local.x * s + local.y * c);
            vWorld = iPlace.xyz + offset;
            vCorner = aCorner;
            vShape = iShape;
            vColor = iColor;
            gl_Position = uViewProj * vec4(vWorld, 1.0);
        }
        """;

    public const int CracksLayer = 0;
    public const int SoftLayer = 1;
    public const int SplatLayer = 2;

    /// <summary>The fragment shader for the shapes of one layer.</summary>
    public static string Fragment(int layer) =>
        FragmentBody.Replace("#version 330 core\n", $"#version 330 core\n#define LAYER {layer}\n", StringComparison.Ordinal);

    private const string FragmentBody = """
        #version 330 core
        in vec2 vCorner;
        in vec4 vShape;
        in vec4 vColor;
        in vec3 vWorld;
        uniform vec3 uCameraPos;
        uniform vec3 uFogColor;
        uniform vec3 uFog;
        out vec4 outColor;
        float hash(float n) { return fract(sin(n) * 43758.5453); }
        float splat(vec2 p, float seed) {
            float r = length(p);
            float angle = atan(p.y, p.x);
            float edge = 0.58 + 0.12 * sin(angle * 5.0 + seed) + 0.07 * sin(angle * 11.0 + seed * 2.3) + 0.04 * sin(angle * 23.0 + seed * 5.1);
            float a = 1.0 - smoothstep(edge - 0.04, edge, r);
            for (int i = 0; i < 5; i++) {
                float fi = float(i);
                float turn = hash(seed + fi * 7.1) * 6.2832;
                float dist = 0.68 + 0.22 * hash(seed + fi * 3.7);
                vec2 drop = vec2(cos(turn), sin(turn)) * dist;
                float size = 0.05 + 0.06 * hash(seed + fi * 1.3);
                a = max(a, 1.0 - smoothstep(size - 0.02, size, length(p - drop)));
            }
            return a;
        }
        float cracks(vec2 p, float seed) {
            float r = length(p);
            float angle = atan(p.y, p.x);
            float lines = abs(sin(angle * 4.0 + seed + sin(r * 9.0 + seed) * 0.6));
            float rings = abs(sin(r * 14.0 + sin(angle * 3.0 + seed) * 1.5));
            float crack = max(1.0 - smoothstep(0.0, 0.09, lines), (1.0 - smoothstep(0.0, 0.05, rings)) * step(0.3, hash(floor(angle * 3.0) + seed)));
            return crack * (1.0 - smoothstep(0.6, 1.0, r));
        }
        void main() {
            vec2 p = vCorner;
            float r = length(p);
            float a;
        #if LAYER == 0
            a = cracks(p, vShape.w);
        #elif LAYER == 2
            a = splat(p, vShape.w);
        #else
            // Disc (1) or ring (2).
            if (vShape.z < 1.5) { float body = clamp(1.0 - r, 0.0, 1.0); a = body * body * (3.0 - 2.0 * body); }
            else a = 1.0 - smoothstep(0.02, 0.07, abs(r - 0.88));
        #endif
            a *= vColor.a;
            if (a <= 0.002) discard;
            float fog = uFog.z > 0.5 ? clamp((length(uCameraPos - vWorld) - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0) : 0.0;
            vec3 rgb = mix(vColor.rgb, uFogColor, fog);
            a *= 1.0 - fog * 0.7;
            outColor = vec4(rgb * a, a);
        }
        """;
}
