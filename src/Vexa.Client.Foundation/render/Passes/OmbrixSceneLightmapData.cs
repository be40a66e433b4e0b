using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The scene's light-map entries per mesh renderer, written back onto the renderers when the scene starts. The
/// copy of the scene's lighting and fog settings beside them is the authoring tools' and is not applied.
/// </summary>
[TemplateComponent]
public sealed class OmbrixSceneLightmapData : Component
{
    public const int NoLightmap = -1;
    public const int NoLightmapInEditor = 65534;

    public string SceneName = string.Empty;
    public List<OmbrixMeshRenderLightData> MeshRenderLightDatas = [];
    public bool SavedRenderSettings;
    public bool Fog;
    public float FogStartDistance;
    public float FogEndDistance;
    public int FogMode;
    public Vector4 FogColor;
    public float FogDensity;
    public int AmbientMode;
    public Vector4 AmbientSkyColor;
    public Vector4 AmbientEquatorColor;
    public Vector4 AmbientGroundColor;
    public float AmbientIntensity;
    public Vector4 AmbientLight;
    public Vector4 SubtractiveShadowColor;
    public Material? Skybox;
    public Light? Sun;
    public Vector4[] AmbientProbe = [];
    public Texture? CustomReflection;
    public float ReflectionIntensity;
    public int ReflectionBounces;
    public Texture? DefaultReflection;
    public int DefaultReflectionMode;
    public int DefaultReflectionResolution;
    public string AdditionalLightKeyword = "_ADDITIONAL_LIGHTS";
    public string Json_SourceLightmapSettings = string.Empty;
    public string Json_SourceRenderSettings = string.Empty;

    protected override void OnStart() => ApplyToMeshRenderersRunTime();

    /// <summary>Writes every entry with a slot onto its renderer, when the engine has light maps loaded; logs how long it took.</summary>
    public void ApplyToMeshRenderersRunTime()
    {
        if (LightmapSettings.lightmaps is not { Length: > 0 })
        {
            return;
        }
        float started = GameTime.RealtimeSinceStartup;
        foreach (var entry in MeshRenderLightDatas)
        {
            if (entry.MeshRenderer is { IsDestroyed: false } renderer && entry.LightmapIndex is not (NoLightmap or NoLightmapInEditor))
            {
                renderer.lightmapIndex = entry.LightmapIndex;
                renderer.lightmapScaleOffset = entry.LightmapOffsetScale;
            }
        }
        float elapsed = GameTime.RealtimeSinceStartup - started;
        // The engine's own information line, written whether or not the game's information lines are on.
        Debuger.Internal_Log("当前场景设置Lightmap数据执行时间：" + elapsed.ToString(CultureInfo.CurrentCulture) + " 秒");
    }
}
