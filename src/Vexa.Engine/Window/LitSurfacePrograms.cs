namespace Vexa.Engine;

/// <summary>
/// The toon shader of the lit placeholder surfaces (banded light, rim light, transparency, custom shadows) in the
/// forms a draw can need, each compiled at its first use and kept until <see cref="Unload"/>. A software rasterizer
/// runs every instruction of a pixel's program whatever its branches decide, so each form holds only what its draw
/// reads: the look-ups of only those shadow maps whose casters can reach its surfaces, the rim light only for instances that show one, and for
/// meshes flat on every face (boxes) the light band once per corner instead of once per pixel, which gives the same
/// band as a face's corners all share its normal.
/// </summary>
internal sealed class LitSurfacePrograms
{
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        in vec4 instanceLit;
        in vec4 instanceRim;
        uniform mat4 mvp;
        flat out vec4 fragLit;
        #ifdef FACETED
        uniform vec3 toLight;
        flat out vec3 fragNormal;
        flat out float fragBand;
        #else
        out vec3 fragNormal;
        #endif
        #ifdef RIM
        out vec3 fragPosition;
        flat out vec4 fragRim;
        #endif

        """;

    private const string FragmentSource = """
        flat in vec4 fragLit;
        #ifdef FACETED
        flat in vec3 fragNormal;
        flat in float fragBand;
        #else
        in vec3 fragNormal;
        uniform vec3 toLight;
        #endif
        #ifdef RIM
        in vec3 fragPosition;
        flat in vec4 fragRim;
        uniform vec3 viewPos;
        #endif
        out vec4 finalColor;

        """;

    // The three bands of the light falling on a surface of unit normal n.
    private const string Band = """
        float band(vec3 n)
        {
            float light = dot(n, toLight);
            return light > 0.45 ? 1.0 : (light > -0.1 ? 0.72 : 0.5);
        }

        """;

    private const string VertexMain = """
        void main()
        {
            vec3 position = vec3(instanceTransform * vec4(vertexPosition, 1.0));
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            fragLit = instanceLit;
        #ifdef FACETED
            fragBand = band(fragNormal);
        #endif
        #ifdef RIM
            fragPosition = position;
            fragRim = instanceRim;
        #endif
            gl_Position = mvp * vec4(position, 1.0);
        #ifdef SHADOWED

        """ + SurfaceShadows.VertexPlacement + """

        #endif
        }
        """;

    private const string FragmentMain = """
        void main()
        {
        #ifdef FACETED
            vec3 n = fragNormal;
            float lit = fragBand;
        #else
            vec3 n = normalize(fragNormal);
            float lit = band(n);
        #endif
        #ifdef SHADOWED
            if (shadowed() > 0.5) lit = min(lit, 0.5);
        #endif
            vec3 colour = fragLit.rgb * lit;
        #ifdef RIM
            float edge = 1.0 - max(dot(n, normalize(viewPos - fragPosition)), 0.0);
            if (fragRim.a > 0.0 && edge > 1.0 - fragRim.a)
            {
                colour = mix(colour, fragRim.rgb, 0.85);
            }
        #endif
            finalColor = vec4(colour, fragLit.a);
        }
        """;

    private readonly LitSurfaceProgram?[] _programs = new LitSurfaceProgram?[16];

    /// <summary>The form for surfaces that look up those shadow maps, show a rim light or not, and are flat on every face or not.</summary>
    public LitSurfaceProgram For(ShadowMaps maps, bool rimmed, bool faceted)
    {
        int index = (int)(maps & ShadowMaps.Both) | (rimmed ? 4 : 0) | (faceted ? 8 : 0);
        return _programs[index] ??= Load(maps & ShadowMaps.Both, rimmed, faceted);
    }

    public void Unload()
    {
        for (int i = 0; i < _programs.Length; i++)
        {
            _programs[i]?.Unload();
            _programs[i] = null;
        }
    }

    private static LitSurfaceProgram Load(ShadowMaps maps, bool rimmed, bool faceted)
    {
        bool shadowed = maps != ShadowMaps.None;
        string header = "#version 330\n" + (shadowed ? "#define SHADOWED\n" : string.Empty)
            + ((maps & ShadowMaps.Static) != 0 ? "#define SHADOW_STATIC\n" : string.Empty)
            + ((maps & ShadowMaps.Dynamic) != 0 ? "#define SHADOW_DYNAMIC\n" : string.Empty)
            + (rimmed ? "#define RIM\n" : string.Empty) + (faceted ? "#define FACETED\n" : string.Empty);
        string vertex = header + VertexSource + (shadowed ? SurfaceShadows.VertexDeclarations : string.Empty)
            + (faceted ? Band : string.Empty) + VertexMain;
        string fragment = header + FragmentSource + (shadowed ? SurfaceShadows.FragmentDeclarations : string.Empty)
            + (faceted ? string.Empty : Band) + FragmentMain;
        return LitSurfaceProgram.Load(vertex, fragment, maps);
    }
}
