using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The render queue of each known shader by name. <see cref="Material.ShaderQueue"/> (−1) keeps the shader's own
/// queue; <see cref="NotControlled"/> (−2) leaves the material as it is. Devices with a depth texture draw some
/// opaque shaders in another order, so that early depth rejection pays off.
/// </summary>
public static class RenderQueueTable
{
    public const int NotControlled = -2;

    public const string OtherKey = "Other";

    private const int Own = Material.ShaderQueue;
    private const int Keep = NotControlled;
    private const string Copy = Shader.InstancedCopyPrefix;

    /// <summary>Shader name, base queue, and the early-Z queue where it differs (null: unchanged).</summary>
    private static readonly (string Shader, int Base, int? EarlyZ)[] Rows =
    [
        ("OMBRIX/Item/Crystal", Own, null),
        ("OMBRIX/OMBRIX_Scene_01", Keep, null),
        (Copy + "OMBRIX/OMBRIX_Scene_01", Keep, null),
        ("OMBRIX/OMBRIX_Scene_01_Bak", Keep, null),
        ("OMBRIX/Unlit", Own, null),
        ("OMBRIX/URPSample", Own, null),
        ("OMBRIX/OMBRIX_Scene_Shadow", Own, null),
        ("OMBRIX/SimpleShadowShader", Own, null),
        ("OMBRIX/OMBRIX_SkyBox_Boss", Own, null),
        ("OMBRIX/DecalCloudShadow", Own, null),
        (Copy + "OMBRIX/DecalCloudShadow", Own, null),
        ("OMBRIX/Roles/CartoonChar_4", Own, null),
        ("OMBRIX/Roles/CartoonChar_4_Line", Own, null),
        ("OMBRIX/Cartoon_NonoBall", 2001, 2009),
        ("Mirror_shader", 2002, 2007),
        ("Island_tree_leaf_01_Shadow", Own, null),
        ("OMBRIX/OMBRIX_Scene_leaf", 2450, 2450),
        (Copy + "OMBRIX/OMBRIX_Scene_leaf", 2450, 2007),
        ("OMBRIX/OMBRIX_Scene_leaf_Bak", 2450, 2450),
        ("OMBRIX/Grass", 2004, 2005),
        (Copy + "OMBRIX/Grass", 2004, 2005),
        ("Ombrix/Terrain/TerrainLit", 2049, 2049),
        ("Ombrix/TerrainLit_ADD", 2049, 2049),
        ("Ombrix/Terrain/TerrainLit_TArray", 2049, 2049),
        (Shader.StandardLit, 2010, 2001),
        ("OMBRIX/Scene/SimpleSea", 3010, null),
        ("OMBRIX_WaterFall_ASE", 3015, null),
        (Copy + "OMBRIX_WaterFall_ASE", 3016, null),
        ("VFX/Vazideri_v2.3_URP", 3020, null),
        ("OMBRIX/DepthBasedHeightFog", 3030, null),
        ("Ombrix/OmbrixBloom", Keep, null),
        ("Ombrix/Ombrix_Fog", 3031, null),
        ("Ombrix/OMBRIX_VFX_SkillControler", Keep, null),
        (OtherKey, Own, null),
        ("Custom/ImageBlur", Keep, null),
        ("Custom/Raw2DUrp", Keep, null),
        ("Brannik/Vexas/RectMask2D", Keep, null),
        ("Ombrix_VFX_CharacterShadow", Keep, null),
        ("OMBRIX/VFX/OMBRIX_FresnelFadeChar", Keep, null),
        ("OMBRIX/FX/OMBRIX_VFX_CharFadeOut", Keep, null),
        ("OMBRIX_VFX_CloudShade", Keep, null),
        ("OMBRIX/FX/OMBRIX_VFX_Fire", Keep, null),
        ("OMBRIX/FX/OMBRIX_VFX_MagicFire_Plane", Keep, null),
        ("OMBRIX/FX/OMBRIX_VFX_RadialBlur", Keep, null),
    ];

    /// <summary>A new table of queues by shader name, with the early-Z queues when <paramref name="earlyZ"/>.</summary>
    public static Dictionary<string, int> Build(bool earlyZ)
    {
        var table = new Dictionary<string, int>(Rows.Length, StringComparer.Ordinal);
        foreach (var (shader, baseQueue, earlyZQueue) in Rows)
        {
            table[shader] = earlyZ && earlyZQueue is { } queue ? queue : baseQueue;
        }
        return table;
    }
}
