namespace Engine.Raylib.Rendering;

/// <summary>
/// The lit shader for meshes: one directional light with a soft wrap, ambient from above and below, a
/// small highlight and rim, emission, dissolve, and linear distance fog. Every draw is instanced; the
/// per-instance data is the model matrix (as four rows), colour, emission plus glossiness, and dissolve.
/// <para>The fragment shader comes in variants: the highlight only for draws with a glossy instance, the
/// dissolve (and its discard) only for draws with a dissolving one. A software renderer runs both sides of
/// a branch for every pixel, and a shader that may discard loses the early depth test, so the common draw —
/// matte and whole — pays for neither; the variants left out compute exactly zero there anyway.</para>
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec4 iRow0;
        layout(location = 4) in vec4 iRow1;
        layout(location = 5) in vec4 iRow2;
        layout(location = 6) in vec4 iRow3;
        layout(location = 7) in vec4 iColor;
        layout(location = 8) in vec4 iEmission;
        layout(location = 9) in vec4 iExtra;
        uniform mat4 uViewProj;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec4 vColor;
        // Flat: the same for the whole instance, so the triangle setup need not interpolate them.
        flat out vec4 vEmission;
        flat out float vDissolve;
        void main() {
            // Rows of the engine's row-vector matrix are the columns here, so model * v is its v * M.
            mat4 model = mat4(iRow0, iRow1, iRow2, iRow3);
            vec4 world = model * vec4(aPosition, 1.0);
            mat3 linear = mat3(model);
            // Divide by the squared axis scales: the inverse transpose for rotation and scale.
            vec3 scale2 = vec3(dot(linear[0], linear[0]), dot(linear[1], linear[1]), dot(linear[2], linear[2]));
            vNormal = linear * (aNormal / max(scale2, vec3(1e-8)));
            vWorld = world.xyz;
            vColor = aColor * iColor;
            vEmission = iEmission;
            vDissolve = iExtra.x;
            gl_Position = uViewProj * world;
        }
        """;

    /// <summary>The fragment shader with the highlight and the dissolve compiled in or left out.</summary>
    public static string Fragment(bool glossy, bool dissolving) =>
        FragmentBody.Replace("#version 330 core\n", $"#version 330 core\n#define GLOSSY {(glossy ? 1 : 0)}\n#define DISSOLVING {(dissolving ? 1 : 0)}\n", StringComparison.Ordinal);

    private const string FragmentBody = """
        #version 330 core
        in vec3 vWorld;
        in vec3 vNormal;
        in vec4 vColor;
        flat in vec4 vEmission;
        flat in float vDissolve;
        uniform vec3 uCameraPos;
        uniform vec3 uLightDir;
        uniform vec3 uLightColor;
        uniform vec3 uAmbient;
        uniform vec3 uFogColor;
        uniform vec3 uFog;
        out vec4 outColor;
        float hash(vec3 p) {
            p = fract(p * vec3(0.1031, 0.1030, 0.0973));
            p += dot(p, p.yxz + 33.33);
            return fract((p.x + p.y) * p.z);
        }
        void main() {
        #if DISSOLVING
            if (vDissolve > 0.0) {
                // Blocky ash: the body falls apart in 12 cm cells, edges glowing like embers.
                float n = hash(floor(vWorld * 8.0));
                if (n < vDissolve) discard;
            }
        #endif
            vec3 n = normalize(vNormal);
            vec3 toLight = -normalize(uLightDir);
            vec3 toEye = normalize(uCameraPos - vWorld);
            float wrap = max((dot(n, toLight) + 0.25) / 1.25, 0.0);
            // Ambient stronger from the sky than from the ground keeps shapes readable in the dark.
            vec3 ambient = uAmbient * (1.15 + 0.45 * n.y);
        #if GLOSSY
            float gloss = vEmission.a;
            vec3 halfway = normalize(toLight + toEye);
            float spec = gloss * pow(max(dot(n, halfway), 0.0), mix(8.0, 80.0, gloss)) * step(0.0, dot(n, toLight));
        #else
            float spec = 0.0;
        #endif
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.18;
            vec3 lit = vColor.rgb * (ambient + uLightColor * wrap) + uLightColor * (spec * 0.6 + rim * 0.5) + vEmission.rgb;
        #if DISSOLVING
            if (vDissolve > 0.0) {
                float edge = hash(floor(vWorld * 8.0)) - vDissolve;
                if (edge < 0.06) lit += vec3(1.0, 0.45, 0.12) * (1.0 - edge / 0.06) * 0.8;
            }
        #endif
            float fog = uFog.z > 0.5 ? clamp((length(uCameraPos - vWorld) - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0) : 0.0;
            // Emission glows through part of the fog, so eyes and lamps read from afar.
            float emissive = clamp(dot(vEmission.rgb, vec3(0.333)), 0.0, 1.0);
            fog *= 1.0 - 0.6 * emissive;
            outColor = vec4(mix(lit, uFogColor, fog), vColor.a);
        }
        """;
}
