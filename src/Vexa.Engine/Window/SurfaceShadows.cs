using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The custom shadows that lit surfaces take while "_CUSTOM_SHADOW_ON" holds: the first visible light's slot of the
/// static and dynamic maps ("_CustomShadowMapStatic", "_CustomShadowMapDynamic") where the caster pass drew them on
/// the card, with the matrices from the world into them ("_CustomShadowMatrices", "_CustomShadowMatricesDynamic").
/// A surface point is shadowed where a map's depth buffer holds a nearer depth than its own. The maps are found once
/// per camera (<see cref="Prepare"/>); each surface then looks up only the maps whose casters can reach it
/// (<see cref="Reaching"/>), and a program binds the maps of its form.
/// </summary>
internal sealed class SurfaceShadows
{
    /// <summary>
    /// What the vertex stage adds for shadowed surfaces: the point's place in each map it reads, homogeneous. It is
    /// linear in the point, so the rasterizer's interpolation gives each pixel exactly its own place, and the matrix
    /// products run once per vertex instead of once per pixel.
    /// </summary>
    public const string VertexDeclarations = """
        #ifdef SHADOW_STATIC
        uniform mat4 shadowStaticMatrix;
        out vec4 fragShadowStatic;
        #endif
        #ifdef SHADOW_DYNAMIC
        uniform mat4 shadowDynamicMatrix;
        out vec4 fragShadowDynamic;
        #endif

        """;

    /// <summary>The vertex stage's statement that fills <see cref="VertexDeclarations"/>' outputs from the world position, <c>position</c>.</summary>
    public const string VertexPlacement = """
        #ifdef SHADOW_STATIC
            fragShadowStatic = vec4(position, 1.0) * shadowStaticMatrix;
        #endif
        #ifdef SHADOW_DYNAMIC
            fragShadowDynamic = vec4(position, 1.0) * shadowDynamicMatrix;
        #endif
        """;

    public const string FragmentDeclarations = """
        #ifdef SHADOW_STATIC
        uniform sampler2D shadowStatic;
        in vec4 fragShadowStatic;
        #endif
        #ifdef SHADOW_DYNAMIC
        uniform sampler2D shadowDynamic;
        in vec4 fragShadowDynamic;
        #endif
        // 1 where the map sees the point, 0 where it holds something nearer, by a small bias against self-shadowing.
        float seenBy(sampler2D map, vec4 s)
        {
            vec3 p = s.xyz / s.w;
            if (any(lessThan(p, vec3(0.0))) || any(greaterThan(p, vec3(1.0)))) return 1.0;
            return p.z - 0.002 > texture(map, p.xy).r ? 0.0 : 1.0;
        }
        float shadowed()
        {
            float seen = 1.0;
        #ifdef SHADOW_STATIC
            seen = min(seen, seenBy(shadowStatic, fragShadowStatic));
        #endif
        #ifdef SHADOW_DYNAMIC
            seen = min(seen, seenBy(shadowDynamic, fragShadowDynamic));
        #endif
            return 1.0 - seen;
        }

        """;

    private const int StaticSlot = 1;
    private const int DynamicSlot = 2;

    // The custom shadow maps and their matrices, as the shadow passes publish them.
    private const string StaticMap = "_CustomShadowMapStatic";
    private const string StaticMatrices = "_CustomShadowMatrices";
    private const string DynamicMap = "_CustomShadowMapDynamic";
    private const string DynamicMatrices = "_CustomShadowMatricesDynamic";

    // The maps of the camera being drawn, as Prepare found them: their card textures (0 for none), matrices and reach.
    private static uint _staticTexture, _dynamicTexture;
    private static Matrix4x4 _staticMatrix, _dynamicMatrix;
    private static readonly ShadowMapReach StaticReach = new(), DynamicReach = new();

    private readonly ShadowMaps _maps;
    private int _staticLocation, _dynamicLocation, _staticMatrixLocation, _dynamicMatrixLocation;

    /// <summary>The binding of a program that reads <paramref name="maps"/>.</summary>
    public SurfaceShadows(ShadowMaps maps) => _maps = maps;

    /// <summary>
    /// Finds the maps for the camera about to be drawn: those of the first visible light's slot the card drew while
    /// the keyword holds, and of those the ones that hold any caster; answers whether any does.
    /// </summary>
    public static bool Prepare()
    {
        int? slot = ShadowSlot();
        _staticTexture = slot is { } s && Find(StaticMap, StaticMatrices, s, StaticReach, out _staticMatrix) is { } st ? st : 0;
        _dynamicTexture = slot is { } d && Find(DynamicMap, DynamicMatrices, d, DynamicReach, out _dynamicMatrix) is { } dt ? dt : 0;
        return _staticTexture != 0 || _dynamicTexture != 0;
    }

    /// <summary>The maps found by <see cref="Prepare"/>.</summary>
    public static ShadowMaps Found =>
        (_staticTexture != 0 ? ShadowMaps.Static : ShadowMaps.None) | (_dynamicTexture != 0 ? ShadowMaps.Dynamic : ShadowMaps.None);

    /// <summary>The maps found by <see cref="Prepare"/> whose casters may shadow a unit shape placed by <paramref name="world"/>.</summary>
    public static ShadowMaps Reaching(in Matrix4x4 world) =>
        (_staticTexture != 0 && StaticReach.Reaches(world) ? ShadowMaps.Static : ShadowMaps.None)
        | (_dynamicTexture != 0 && DynamicReach.Reaches(world) ? ShadowMaps.Dynamic : ShadowMaps.None);

    /// <summary>
    /// Marks in <paramref name="tiles"/> where on a target of that size a unit shape placed by <paramref name="world"/>
    /// can fall in the casters of <paramref name="maps"/>, seen through the view-projection (row vectors).
    /// </summary>
    public static void MarkLookUps(in Matrix4x4 world, ShadowMaps maps, in Matrix4x4 viewProjection, int width, int height, ref ScreenTiles tiles)
    {
        if ((maps & ShadowMaps.Static) != 0)
        {
            StaticReach.MarkLookUps(world, viewProjection, width, height, ref tiles);
        }
        if ((maps & ShadowMaps.Dynamic) != 0)
        {
            DynamicReach.MarkLookUps(world, viewProjection, width, height, ref tiles);
        }
    }

    public void Locate(Raylib_cs.Shader shader)
    {
        _staticLocation = Raylib.GetShaderLocation(shader, "shadowStatic");
        _dynamicLocation = Raylib.GetShaderLocation(shader, "shadowDynamic");
        _staticMatrixLocation = Raylib.GetShaderLocation(shader, "shadowStaticMatrix");
        _dynamicMatrixLocation = Raylib.GetShaderLocation(shader, "shadowDynamicMatrix");
    }

    /// <summary>Sets the matrices and binds the maps of the program's form for the shader now enabled; <see cref="Unbind"/> after drawing.</summary>
    public void Bind()
    {
        if ((_maps & ShadowMaps.Static) != 0)
        {
            Attach(_staticLocation, _staticMatrixLocation, StaticSlot, _staticTexture, _staticMatrix);
        }
        if ((_maps & ShadowMaps.Dynamic) != 0)
        {
            Attach(_dynamicLocation, _dynamicMatrixLocation, DynamicSlot, _dynamicTexture, _dynamicMatrix);
        }
        Rlgl.ActiveTextureSlot(0);
    }

    public static void Unbind()
    {
        Rlgl.ActiveTextureSlot(StaticSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(DynamicSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    // The light's slot in the maps while the shadow keyword holds; null otherwise.
    private static int? ShadowSlot() => Shader.IsKeywordEnabled("_CUSTOM_SHADOW_ON") ? FirstSlot() : null;

    // The slot of the first visible light, from the pass's table; null for none.
    private static int? FirstSlot() =>
        ShaderGlobals.Arrays.GetValueOrDefault("_LightIndicesToShadowMgr") is float[] { Length: > 0 } slots && slots[0] >= 0f && slots[0] < slots.Length - 1
            ? (int)slots[0]
            : null;

    // The depth texture of a map the card drew that holds a caster, with its matrix from the world and its reach; null for none.
    private static uint? Find(string mapName, string matricesName, int slot, ShadowMapReach reach, out Matrix4x4 matrix)
    {
        matrix = default;
        if (Shader.GetGlobalRenderTexture(mapName) is not { DeviceData: GpuTarget card } map || card.Frame.Depth.Id == 0
            || ShaderGlobals.Arrays.GetValueOrDefault(matricesName) is not Matrix4x4[] matrices || slot >= matrices.Length)
        {
            return null;
        }
        matrix = matrices[slot];
        reach.Update(matrix, map.DepthFootprint, map.Width, map.Height);
        return reach.Any ? card.Frame.Depth.Id : null;
    }

    private static unsafe void Attach(int location, int matrixLocation, int slot, uint texture, Matrix4x4 matrix)
    {
        // Sent as it stands: the shader multiplies row vectors by it, as this side does.
        Rlgl.SetUniformMatrix(matrixLocation, matrix);
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.SetUniform(location, &slot, (int)ShaderUniformDataType.Int, 1);
    }
}
