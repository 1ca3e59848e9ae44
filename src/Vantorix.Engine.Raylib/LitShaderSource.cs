namespace Vantorix.Engine.Raylib;

/// <summary>
/// The scene shader: instanced drawing where each instance's colour rides in the unused bottom row
/// of its model matrix, a sun with soft hemisphere ambient, up to four point lights, patterns
/// mapped in world space (so stretched boxes keep square tiles) and linear distance fog.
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
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            mat4 model = instanceTransform;
            fragColor = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            mat3 basis = mat3(model);
            vec3 inverseSquares = vec3(1.0 / max(dot(basis[0], basis[0]), 1e-8),
                                       1.0 / max(dot(basis[1], basis[1]), 1e-8),
                                       1.0 / max(dot(basis[2], basis[2]), 1e-8));
            fragNormal = basis * (vertexNormal * inverseSquares);
            fragPosition = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform int pointCount;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int fogEnabled;
        uniform int unlit;
        uniform int textured;
        uniform vec2 textureScale;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec4 base = fragColor * colDiffuse;
            if (textured == 1)
            {
                vec3 a = abs(n);
                vec2 uv = a.y >= max(a.x, a.z) ? fragPosition.xz : (a.x >= a.z ? fragPosition.zy : fragPosition.xy);
                base *= texture(texture0, uv * textureScale);
            }
            vec3 color = base.rgb;
            if (unlit == 0)
            {
                vec3 light = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
                light += sunColor * max(dot(n, -sunDirection), 0.0);
                for (int i = 0; i < 4; i++)
                {
                    if (i >= pointCount) break;
                    vec3 toLight = pointPosition[i] - fragPosition;
                    float distance = length(toLight);
                    float fade = clamp(1.0 - distance / pointRange[i], 0.0, 1.0);
                    light += pointColor[i] * max(dot(n, toLight / max(distance, 1e-4)), 0.0) * fade * fade;
                }
                vec3 view = normalize(viewPos - fragPosition);
                vec3 halfway = normalize(view - sunDirection);
                float shine = pow(max(dot(n, halfway), 0.0), 32.0) * 0.12;
                color = base.rgb * light + sunColor * shine;
            }
            if (fogEnabled == 1)
            {
                float f = clamp((length(viewPos - fragPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
                color = mix(color, fogColor, f);
            }
            finalColor = vec4(color, base.a);
        }
        """;
}
