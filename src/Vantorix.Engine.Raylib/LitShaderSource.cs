namespace Vantorix.Engine.Raylib;

/// <summary>
/// The scene shader. Instanced: each instance's colour rides in the unused bottom row of its model
/// matrix. Light (a sun with hemisphere ambient and up to four point lights) and the pattern
/// coordinates (world-space, so stretched boxes keep square tiles) are worked out per vertex:
/// software renderers are limited by the work per pixel, and flat low-polygon faces lose nothing.
/// Fog stays per pixel, since one face of a long ground box spans near and far.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxPointLights = 4;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform int pointCount;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        uniform int unlit;
        uniform vec2 textureScale;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec2 fragTexCoord;
        out vec3 fragPosition;
        void main()
        {
            mat4 model = instanceTransform;
            fragColor = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec3 world = (model * vec4(vertexPosition, 1.0)).xyz;
            mat3 basis = mat3(model);
            vec3 inverseSquares = vec3(1.0 / max(dot(basis[0], basis[0]), 1e-8),
                                       1.0 / max(dot(basis[1], basis[1]), 1e-8),
                                       1.0 / max(dot(basis[2], basis[2]), 1e-8));
            vec3 n = normalize(basis * (vertexNormal * inverseSquares));

            vec3 a = abs(n);
            vec2 uv = a.y >= max(a.x, a.z) ? world.xz : (a.x >= a.z ? world.zy : world.xy);
            fragTexCoord = uv * textureScale;

            vec3 light = vec3(1.0);
            if (unlit == 0)
            {
                light = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
                light += sunColor * max(dot(n, -sunDirection), 0.0);
                for (int i = 0; i < 4; i++)
                {
                    if (i >= pointCount) break;
                    vec3 toLight = pointPosition[i] - world;
                    float distance = length(toLight);
                    float fade = clamp(1.0 - distance / pointRange[i], 0.0, 1.0);
                    light += pointColor[i] * max(dot(n, toLight / max(distance, 1e-4)), 0.0) * fade * fade;
                }
            }
            fragLight = light;
            fragPosition = world;
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    /// <summary>
    /// The fragment shader of one variant: with or without a pattern and fog, for ordinary surfaces
    /// or for see-through surfaces drawn solid over the sky. A program per variant rather than
    /// switches in one: a software renderer runs a switched-off branch for every pixel all the same,
    /// and a pattern looked up for nothing costs a plain surface a fifth of its frame.
    /// </summary>
    public static string Fragment(LitVariant variant) =>
        "#version 330\n"
        + (variant.OverSky ? "#define OVER_SKY\n" : "")
        + (variant.Textured ? "#define TEXTURED\n" : "")
        + (variant.Fog ? "#define FOG\n" : "")
        + FragmentBody;

    // The sky's colour behind a surface is worked out as the sky painter paints it (SkyPainter.At).
    private static readonly string FragmentBody = $$"""
        in vec4 fragColor;
        in vec3 fragLight;
        in vec2 fragTexCoord;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 skyZenith;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor * colDiffuse;
        #ifdef TEXTURED
            base *= texture(texture0, fragTexCoord);
        #endif
            vec3 color = base.rgb * fragLight;
        #ifdef FOG
            color = mix(color, fogColor, clamp((length(viewPos - fragPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0));
        #endif
        #ifdef OVER_SKY
            // Solid, in the colour this see-through surface shows over the sky behind it: one
            // blend, towards the zenith above the horizon and the ground below it.
            float elevation = normalize(fragPosition - viewPos).y;
            bool above = elevation >= 0.0;
            float t = above ? elevation / {{SkyPainter.ZenithElevation}} : -elevation / {{SkyPainter.GroundElevation}};
            vec3 sky = mix(skyHorizon, above ? skyZenith : skyGround, smoothstep(0.0, 1.0, t));
            finalColor = vec4(mix(sky, color, base.a), 1.0);
        #else
            finalColor = vec4(color, base.a);
        #endif
        }
        """;
}
