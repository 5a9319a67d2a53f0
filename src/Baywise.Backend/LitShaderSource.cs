namespace Baywise.Backend;

/// <summary>
/// The scene's lighting shaders. The full one: ambient with a touch of sky-from-above, up to two directional and
/// eight point lights per pixel, a soft Blinn-Phong highlight, emission, and distance fog toward the background
/// colour; it lights what shines (vehicles, water, glossy floors, the bay). The matte one, for the rest of the
/// scenery: ambient and directional light per vertex (exact on flat faces, which is what the scenery is made of),
/// the point lights that reach the object per pixel without a highlight, the same emission and fog. Both take the
/// first (strongest) directional light away where the shadow map (see <see cref="ShadowMap"/>) says it is blocked.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxDirectional = 2;
    public const int MaxPoint = 8;

    /// <summary>
    /// One shader's source for one kind of surface: only a textured surface samples its texture, and only one whose
    /// texture has see-through texels discards them. Under software GL both count by the pixel: a texture read with
    /// trilinear filtering is a large part of a fragment, and whether a shader may discard changes when the driver
    /// tests and writes depth (where leaving the discard out was measured to pay, see <see cref="LitShaders.For"/>).
    /// </summary>
    public static string Variant(string source, bool textured, bool cutout)
    {
        const string version = "#version 330\n";
        if (!source.StartsWith(version, StringComparison.Ordinal))
            throw new ArgumentException("A lighting shader starts with its version line.", nameof(source));
        return version + (textured ? "#define TEXTURED\n" : "") + (cutout ? "#define CUTOUT\n" : "") + source[version.Length..];
    }

    /// <summary>
    /// What both fragment shaders do alike: the surface's colour (its texture only when it has one, see-through
    /// texels thrown away only where the variant asks), a point light's fall-off to nothing at its range, and the
    /// emission and distance fog over the lit colour.
    /// </summary>
    const string SurfaceFunctions = """

        vec4 surfaceAlbedo()
        {
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
        #else
            vec4 albedo = colDiffuse;
        #endif
        #ifdef CUTOUT
            if (albedo.a < 0.01) discard;
        #endif
            return albedo;
        }

        float pointFalloff(float dist, float range)
        {
            float x = clamp(dist / range, 0.0, 1.0);
            return (1.0 - x * x) * (1.0 - x * x);
        }

        vec4 emitAndFog(vec3 lit, vec4 albedo)
        {
            vec3 color = mix(lit, albedo.rgb, clamp(emission, 0.0, 1.0)) + albedo.rgb * max(emission - 1.0, 0.0);
            float f = length(viewPosition - fragPosition) * fogDensity;
            return vec4(mix(color, fogColor, 1.0 - exp(-f * f)), albedo.a);
        }
        """;

    /// <summary>
    /// Where a vertex lands in the shadow map: moved off its surface by a texel and a half, more where the light
    /// grazes it, so that a face does not shade itself. The map's projection is flat (orthographic), so the
    /// coordinate is exact anywhere across a triangle however it is interpolated.
    /// </summary>
    const string ShadowVertex = """
        uniform mat4 shadowMatrix;
        uniform float shadowWorldTexel;
        out vec3 fragShadow;

        vec3 shadowCoordinate(vec3 position, vec3 n, float nl)
        {
            vec3 p = position + n * (shadowWorldTexel * (1.5 + 2.0 * (1.0 - clamp(nl, 0.0, 1.0))));
            return (shadowMatrix * vec4(p, 1.0)).xyz * 0.5 + 0.5;
        }
        """;

    /// <summary>
    /// How much of the first directional light reaches a pixel: the four texels of the shadow map round it, each
    /// compared with the pixel's own depth and blended by where it falls between them (so an edge is a smooth ramp
    /// one texel wide, not a staircase), fading out toward the map's edges.
    /// </summary>
    const string ShadowFunction = """
        uniform sampler2D shadowMap;
        uniform float shadowTexel;
        uniform int shadowOn;
        in vec3 fragShadow;

        float sunVisible()
        {
            if (shadowOn == 0) return 1.0;
            vec3 s = fragShadow;
            vec2 edge = abs(s.xy - 0.5) * 2.0;
            float reach = max(edge.x, edge.y);
            if (reach >= 1.0 || s.z >= 1.0) return 1.0;
            float depth = s.z - 0.00004;
            vec2 t = s.xy / shadowTexel - 0.5;
            vec2 f = fract(t);
            vec2 base = (floor(t) + 0.5) * shadowTexel;
            float a = step(depth, texture(shadowMap, base).r);
            float b = step(depth, texture(shadowMap, base + vec2(shadowTexel, 0.0)).r);
            float c = step(depth, texture(shadowMap, base + vec2(0.0, shadowTexel)).r);
            float d = step(depth, texture(shadowMap, base + vec2(shadowTexel)).r);
            float lit = mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
            return mix(lit, 1.0, smoothstep(0.8, 1.0, reach));
        }
        """;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform int dirCount;
        uniform vec3 dirDirection[2];
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        """ + ShadowVertex + """

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            vec3 n = normalize(fragNormal);
            fragShadow = shadowCoordinate(fragPosition, n, dirCount > 0 ? dot(n, -dirDirection[0]) : 0.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform int dirCount;
        uniform vec3 dirDirection[2];
        uniform vec3 dirColor[2];
        uniform int pointCount;
        uniform vec3 pointPosition[8];
        uniform vec3 pointColor[8];
        uniform float pointRange[8];
        uniform float emission;
        uniform float shininess;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        """ + ShadowFunction + SurfaceFunctions + """

        void addLight(vec3 n, vec3 v, vec3 l, vec3 color, float power, float strength, inout vec3 diffuse, inout vec3 specular)
        {
            float nl = max(dot(n, l), 0.0);
            diffuse += color * nl;
            vec3 h = normalize(l + v);
            specular += color * (strength * pow(max(dot(n, h), 0.0), power) * smoothstep(0.0, 0.15, nl));
        }

        void main()
        {
            vec4 albedo = surfaceAlbedo();
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPosition - fragPosition);
            float power = mix(6.0, 90.0, shininess);
            float strength = 0.55 * shininess;
            vec3 diffuse = ambientColor * mix(0.7, 1.0, n.y * 0.5 + 0.5);
            vec3 specular = vec3(0.0);
            for (int i = 0; i < dirCount; i++)
            {
                vec3 color = dirColor[i];
                if (i == 0 && dot(n, -dirDirection[0]) > 0.0) color *= sunVisible();
                addLight(n, v, -dirDirection[i], color, power, strength, diffuse, specular);
            }
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPosition[i] - fragPosition;
                float dist = length(d);
                addLight(n, v, d / max(dist, 1e-4), pointColor[i] * pointFalloff(dist, pointRange[i]), power, strength, diffuse, specular);
            }
            finalColor = emitAndFog(albedo.rgb * diffuse + specular, albedo);
        }
        """;

    public const string MatteVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 ambientColor;
        uniform int dirCount;
        uniform vec3 dirDirection[2];
        uniform vec3 dirColor[2];
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragDiffuse;
        out vec3 fragSun;
        """ + ShadowVertex + """

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragNormal = n;
            vec3 diffuse = ambientColor * mix(0.7, 1.0, n.y * 0.5 + 0.5);
            for (int i = 1; i < dirCount; i++)
                diffuse += dirColor[i] * max(dot(n, -dirDirection[i]), 0.0);
            fragDiffuse = diffuse;
            // The first light apart, for the shadow map to take away per pixel.
            float nl = dirCount > 0 ? dot(n, -dirDirection[0]) : 0.0;
            fragSun = dirCount > 0 ? dirColor[0] * max(nl, 0.0) : vec3(0.0);
            fragShadow = shadowCoordinate(fragPosition, n, nl);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string MatteFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragDiffuse;
        in vec3 fragSun;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        uniform int pointCount;
        uniform vec3 pointPosition[8];
        uniform vec3 pointColor[8];
        uniform float pointRange[8];
        uniform float emission;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        """ + ShadowFunction + SurfaceFunctions + """

        void main()
        {
            vec4 albedo = surfaceAlbedo();
            vec3 diffuse = fragDiffuse;
            if (fragSun.r + fragSun.g + fragSun.b > 0.0)
                diffuse += fragSun * sunVisible();
            if (pointCount > 0)
            {
                vec3 n = normalize(fragNormal);
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 d = pointPosition[i] - fragPosition;
                    float dist = length(d);
                    diffuse += pointColor[i] * (pointFalloff(dist, pointRange[i]) * max(dot(n, d / max(dist, 1e-4)), 0.0));
                }
            }
            finalColor = emitAndFog(albedo.rgb * diffuse, albedo);
        }
        """;
}
