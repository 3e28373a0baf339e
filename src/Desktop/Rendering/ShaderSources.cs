/*
 * Holds the vertex and fragment sources that SceneShaders compiles into the lit and the effect
 * program. The batches arrive already posed, so the vertex stages hand positions on unchanged for
 * the lighting and fog distances and apply mvp only for the screen position. The fragment stages
 * do the shading, then blend towards the fog colour by distance from the eye. Uniform names are
 * looked up as strings in SceneShaders, so a rename has to be made in both places.
 */
namespace Hookline.Desktop.Rendering;

/// <summary>GLSL 330 sources of the scene shaders. All positions are already in GL world space.</summary>
public static class ShaderSources
{
    /// <summary>
    /// The lit fragment source writes this size as a literal 4 in pointPos and pointColor, so all
    /// three must change together.
    /// </summary>
    public const int MaxPointLights = 4;

    /// <summary>Lit surfaces: texcoord holds emission rg, texcoord2 emission b and the unlit flag.</summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragEmission;
        void main()
        {
            fragPosition = vertexPosition;
            fragNormal = vertexNormal;
            fragColor = vertexColor;
            fragEmission = vec4(vertexTexCoord, vertexTexCoord2);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// An unlit flag of 0.5 or more skips the lighting, but emission and fog still apply. Sun
    /// diffuse mixes a hard and a wrapped term: 1 facing the sun, 0.1 side-on, 0 facing away.
    /// Ambient runs from 1 on upward faces to 0.6 on downward ones. Point lights fall off with the
    /// square of the remaining range: at distance 5 of range 10, 0.5 squared gives 0.25. The small
    /// max() floors prevent division by zero, at a light's own position or when fog start and end
    /// coincide.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragEmission;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int pointCount;
        uniform vec4 pointPos[4];
        uniform vec3 pointColor[4];
        out vec4 finalColor;
        void main()
        {
            vec3 base = fragColor.rgb;
            vec3 color = base;
            if (fragEmission.w < 0.5)
            {
                vec3 n = normalize(fragNormal);
                float facing = dot(n, -lightDir);
                float diffuse = max(facing, 0.0) * 0.8 + (facing * 0.5 + 0.5) * 0.2;
                float sky = 0.8 + 0.2 * n.y;
                vec3 light = ambient * sky + lightColor * diffuse;
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 d = pointPos[i].xyz - fragPosition;
                    float dist = length(d);
                    float fall = clamp(1.0 - dist / pointPos[i].w, 0.0, 1.0);
                    light += pointColor[i] * fall * fall * max(dot(n, d / max(dist, 0.0001)), 0.0);
                }
                vec3 v = normalize(viewPos - fragPosition);
                vec3 h = normalize(v - lightDir);
                float shine = pow(max(dot(n, h), 0.0), 24.0) * 0.18;
                float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.12;
                color = base * light + lightColor * shine + ambient * rim;
            }
            color += fragEmission.rgb;
            float distance = length(viewPos - fragPosition);
            float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), fragColor.a);
        }
        """;

    /// <summary>Effects (ribbons, particles, sprites): textured from the effect atlas, unlit, fogged.</summary>
    public const string EffectVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vertexPosition;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The alpha test comes after the vertex colour is multiplied in, so a faded particle is
    /// dropped as well as an empty texel. Fog changes only the colour and leaves alpha alone: with
    /// a range of 50 to 150, a fragment at 100 is half fog colour but covers as much as before.
    /// </summary>
    public const string EffectFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * fragColor;
            if (texel.a < 0.01) discard;
            float distance = length(viewPos - fragPosition);
            float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(texel.rgb, fogColor, fog), texel.a);
        }
        """;
}
