/*
 * Assembles shader text from shared pieces: a header of version and defines, the interpolation
 * switch, then a vertex or fragment body whose #ifdef blocks those defines turn on. The vertex
 * stage hands a lit colour and a fog amount to the fragment stage, so a pair links properly only
 * when both halves are requested with the same textured and flat choices. The per-pixel pair is
 * separate: two complete constants that take no switches and go together.
 */
namespace Platform.Raylib.Rendering;

/// <summary>
/// GLSL 330 sources. Light and fog are worked out per vertex so the per-pixel work stays at one
/// multiply and one mix: the software rasteriser is bound by fill rate.
/// </summary>
internal static class ShaderSource
{
    /// <param name="flat">Colour comes from each triangle's last vertex (faceted meshes from shared vertices).</param>
    public static string Vertex(bool instanced, bool textured, bool flat = false) => Header(instanced, textured, flat) + Shade + VertexBody;
    /// <summary>
    /// Instancing is passed as false because only the vertex body reads INSTANCED; the fragment
    /// stage is the same for both kinds of mesh.
    /// </summary>
    public static string Fragment(bool textured, bool flat = false) => Header(false, textured, flat) + Shade + FragmentBody;

    /// <summary>
    /// GLSL wants #version ahead of everything else, and the defines must precede the #ifdef lines
    /// that test them, so this goes first in each concatenation.
    /// </summary>
    static string Header(bool instanced, bool textured, bool flat) =>
        "#version 330\n" + (instanced ? "#define INSTANCED\n" : "") + (textured ? "#define TEXTURED\n" : "") + (flat ? "#define FLAT\n" : "");

    /// <summary>
    /// The blank last line keeps a newline after #endif; without it the body's first declaration
    /// would join that directive.
    /// </summary>
    const string Shade = """
        #ifdef FLAT
        #define SHADE flat
        #else
        #define SHADE
        #endif

        """;

    /// <summary>
    /// For instanced meshes mvp must not contain the model matrix, since it is multiplied in here;
    /// otherwise mvp must already include it. sunDir points the way the light travels, hence the
    /// minus. An unlit of 1 replaces sun and ambient with white, while emissive is still added.
    /// fogRange holds the start distance and the inverse of the fade length: with (50, 0.01), a
    /// vertex 100 away gets 0.5 and one at 150 or beyond gets 1.
    /// </summary>
    const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 emissive;
        uniform float unlit;
        uniform vec3 camPos;
        uniform vec2 fogRange;
        uniform vec2 uvScale;
        SHADE out vec4 fragColor;
        out float fragFog;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        #else
            mat4 model = matModel;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            vec3 world = (model * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize(mat3(model) * vertexNormal);
            float sun = max(dot(n, -sunDir), 0.0);
            vec3 amb = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 light = mix(amb + sunColor * sun, vec3(1.0), unlit) + emissive;
            fragColor = vec4(vertexColor.rgb * colDiffuse.rgb * light, vertexColor.a * colDiffuse.a);
            fragFog = clamp((length(world - camPos) - fogRange.x) * fogRange.y, 0.0, 1.0);
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * uvScale;
        #endif
        }
        """;

    /// <summary>
    /// Fog replaces only the colour, so alpha passes through and transparent surfaces stay
    /// transparent in full fog.
    /// </summary>
    const string FragmentBody = """
        SHADE in vec4 fragColor;
        in float fragFog;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 c = fragColor;
        #endif
            finalColor = vec4(mix(c.rgb, fogColor, fragFog), c.a);
        }
        """;

    /// <summary>The slow reference path of the benchmark: light and fog per pixel.</summary>
    public const string PerPixelVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = mat3(matModel) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Interpolation shortens normals between vertices, so they are normalised again here. The sun,
    /// ambient and fog formulas match VertexBody and should change with it, but unlit, emissive and
    /// texture have no counterpart.
    /// </summary>
    public const string PerPixelFragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 camPos;
        uniform vec2 fogRange;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -sunDir), 0.0);
            vec3 amb = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 c = fragColor.rgb * colDiffuse.rgb * (amb + sunColor * sun);
            float fog = clamp((length(fragWorld - camPos) - fogRange.x) * fogRange.y, 0.0, 1.0);
            finalColor = vec4(mix(c, fogColor, fog), fragColor.a * colDiffuse.a);
        }
        """;
}
