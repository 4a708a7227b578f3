/*
 * Holds GLSL source for a vertex and a fragment stage. They are joined by vNormal, vWorld, vUv and
 * vColor, whose names and types must match in both strings. Texture, lighting, alpha test and
 * premultiplying are int uniforms that act only at 1, so one program serves every mix.
 */
namespace Anatomy.Platform.Rendering;

/// <summary>The one shader program: lit or flat, with alpha test and premultiplied alpha as switches.</summary>
internal static class Shaders
{
    /// <summary>
    /// Attribute locations 0 to 3 are fixed here, so vertex buffers must feed the same numbers.
    /// </summary>
    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec3 aPos;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uModel;
        uniform mat4 uViewProj;
        uniform mat4 uNormal;
        out vec3 vNormal;
        out vec3 vWorld;
        out vec2 vUv;
        out vec4 vColor;
        void main() {
            vec4 w = uModel * vec4(aPos, 1.0);
            vWorld = w.xyz;
            vNormal = mat3(uNormal) * aNormal;
            vUv = aUv;
            vColor = aColor;
            gl_Position = uViewProj * w;
        }
        """;

    /// <summary>
    /// The alpha test discards before any lighting, and premultiplying comes last so the highlight
    /// is scaled by alpha too. uLightDir is used as given, so it must be a unit vector pointing
    /// towards the light. A surface turned away from the light keeps 0.42 of its colour; one facing
    /// it gets 0.42 + 0.68 = 1.10 before the highlight.
    /// </summary>
    public const string Fragment = """
        #version 330 core
        in vec3 vNormal;
        in vec3 vWorld;
        in vec2 vUv;
        in vec4 vColor;
        uniform vec4 uColor;
        uniform sampler2D uTex;
        uniform int uHasTex;
        uniform int uLit;
        uniform int uAlphaTest;
        uniform int uPremultiply;
        uniform float uCutoff;
        uniform vec3 uLightDir;
        uniform vec3 uViewPos;
        out vec4 fragColor;
        const vec3 ambient = vec3(0.42);
        const vec3 key = vec3(0.68);
        void main() {
            vec4 albedo = uColor * vColor;
            if (uHasTex == 1) albedo *= texture(uTex, vUv);
            if (uAlphaTest == 1 && albedo.a < uCutoff) discard;
            vec3 rgb = albedo.rgb;
            if (uLit == 1) {
                vec3 n = normalize(vNormal);
                if (!gl_FrontFacing) n = -n;
                float diffuse = max(dot(n, uLightDir), 0.0);
                vec3 h = normalize(uLightDir + normalize(uViewPos - vWorld));
                float spec = pow(max(dot(n, h), 0.0), 32.0) * 0.12;
                rgb = rgb * (ambient + key * diffuse) + vec3(spec);
            }
            if (uPremultiply == 1) rgb *= albedo.a;
            fragColor = vec4(rgb, albedo.a);
        }
        """;
}
