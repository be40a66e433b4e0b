using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The custom shadows that lit surfaces take while "_CUSTOM_SHADOW_ON" holds: the first visible light's slot of the
/// static and dynamic maps ("_CustomShadowMapStatic", "_CustomShadowMapDynamic") where the caster pass drew them on
/// the card, with the matrices from the world into them ("_CustomShadowMatrices", "_CustomShadowMatricesDynamic").
/// A surface point is shadowed where a map's depth buffer holds a nearer depth than its own.
/// </summary>
internal sealed class SurfaceShadows
{
    /// <summary>
    /// What the vertex stage adds for shadowed surfaces: the point's place in each map, homogeneous. It is linear in
    /// the point, so the rasterizer's interpolation gives each pixel exactly its own place, and the two matrix
    /// products run once per vertex instead of once per pixel.
    /// </summary>
    public const string VertexDeclarations = """
        uniform mat4 shadowStaticMatrix;
        uniform mat4 shadowDynamicMatrix;
        out vec4 fragShadowStatic;
        out vec4 fragShadowDynamic;

        """;

    /// <summary>The vertex stage's statement that fills <see cref="VertexDeclarations"/>' outputs from the world position, <c>position</c>.</summary>
    public const string VertexPlacement = """
            fragShadowStatic = vec4(position, 1.0) * shadowStaticMatrix;
            fragShadowDynamic = vec4(position, 1.0) * shadowDynamicMatrix;
        """;

    public const string FragmentDeclarations = """
        uniform sampler2D shadowStatic;
        uniform sampler2D shadowDynamic;
        uniform vec2 shadowOn;
        in vec4 fragShadowStatic;
        in vec4 fragShadowDynamic;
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
            if (shadowOn.x > 0.5) seen = min(seen, seenBy(shadowStatic, fragShadowStatic));
            if (shadowOn.y > 0.5) seen = min(seen, seenBy(shadowDynamic, fragShadowDynamic));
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

    private int _staticLocation, _dynamicLocation, _staticMatrixLocation, _dynamicMatrixLocation, _onLocation;
    private uint _staticTexture, _dynamicTexture;

    public void Locate(Raylib_cs.Shader shader)
    {
        _staticLocation = Raylib.GetShaderLocation(shader, "shadowStatic");
        _dynamicLocation = Raylib.GetShaderLocation(shader, "shadowDynamic");
        _staticMatrixLocation = Raylib.GetShaderLocation(shader, "shadowStaticMatrix");
        _dynamicMatrixLocation = Raylib.GetShaderLocation(shader, "shadowDynamicMatrix");
        _onLocation = Raylib.GetShaderLocation(shader, "shadowOn");
    }

    /// <summary>Sets the uniforms and binds the maps for the shader now enabled; <see cref="Unbind"/> after drawing.</summary>
    public unsafe void Bind()
    {
        int? slot = ShadowSlot();
        _staticTexture = slot is { } s ? Map(StaticMap, StaticMatrices, s, _staticMatrixLocation) : 0;
        _dynamicTexture = slot is { } d ? Map(DynamicMap, DynamicMatrices, d, _dynamicMatrixLocation) : 0;
        var flags = new Vector2(_staticTexture != 0 ? 1f : 0f, _dynamicTexture != 0 ? 1f : 0f);
        Rlgl.SetUniform(_onLocation, &flags, (int)ShaderUniformDataType.Vec2, 1);
        Attach(_staticLocation, StaticSlot, _staticTexture);
        Attach(_dynamicLocation, DynamicSlot, _dynamicTexture);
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

    /// <summary>Whether <see cref="Bind"/> would bind a map: the keyword holds and a map of the first visible light was drawn.</summary>
    public static bool AnyMap() =>
        ShadowSlot() is { } slot
        && (Drawn(StaticMap, StaticMatrices, slot, out _, out _) || Drawn(DynamicMap, DynamicMatrices, slot, out _, out _));

    // The light's slot in the maps while the shadow keyword holds; null otherwise.
    private static int? ShadowSlot() => Shader.IsKeywordEnabled("_CUSTOM_SHADOW_ON") ? FirstSlot() : null;

    // The slot of the first visible light, from the pass's table; null for none.
    private static int? FirstSlot() =>
        ShaderGlobals.Arrays.GetValueOrDefault("_LightIndicesToShadowMgr") is float[] { Length: > 0 } slots && slots[0] >= 0f && slots[0] < slots.Length - 1
            ? (int)slots[0]
            : null;

    // The depth texture of a map the card drew, with its matrix set; 0 when there is none.
    private static uint Map(string mapName, string matricesName, int slot, int matrixLocation)
    {
        if (!Drawn(mapName, matricesName, slot, out var depth, out var matrix))
        {
            return 0;
        }
        // Sent as it stands: the shader multiplies row vectors by it, as this side does.
        Rlgl.SetUniformMatrix(matrixLocation, matrix);
        return depth;
    }

    // Whether the card drew the map, with its depth texture and the matrix from the world into it.
    private static bool Drawn(string mapName, string matricesName, int slot, out uint depth, out Matrix4x4 matrix)
    {
        (depth, matrix) = (0, default);
        if (Shader.GetGlobalRenderTexture(mapName) is not { DeviceData: GpuTarget card } || card.Frame.Depth.Id == 0
            || ShaderGlobals.Arrays.GetValueOrDefault(matricesName) is not Matrix4x4[] matrices || slot >= matrices.Length)
        {
            return false;
        }
        (depth, matrix) = (card.Frame.Depth.Id, matrices[slot]);
        return true;
    }

    private static unsafe void Attach(int location, int slot, uint texture)
    {
        if (texture == 0)
        {
            return;
        }
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.SetUniform(location, &slot, (int)ShaderUniformDataType.Int, 1);
    }
}
