using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Resources;

/// <summary>
/// The render-pipeline service: finds the pipeline of the current quality settings and its default renderer,
/// switches the game's renderer features, attaches a full-screen effect to a camera, finds the main lights and
/// reads or changes a few pipeline settings. Without a pipeline the setters do nothing and the getters answer
/// their defaults.
/// </summary>
public sealed class UniRenderPipline : ServiceModule<UniRenderPipline>
{
    public const string MainLightTag = "MainLight";

    /// <summary>The default renderer of the pipeline; null until found.</summary>
    public ScriptableRendererData? m_ScriptableRendererData { get; private set; }

    /// <summary>The pipeline of the quality settings; null when they have none.</summary>
    public RenderPipelineAsset? m_Pipeline { get; private set; }

    /// <summary>The camera effect attached by <see cref="SetCameraEffect"/>, or null.</summary>
    public SceneObject? go_bossEffect { get; private set; }

    /// <summary>Every active scene object tagged "MainLight".</summary>
    public SceneObject[] MainLights => SceneObjectQuery.ActiveObjects().Where(o => o.Tag == MainLightTag).ToArray();

    /// <summary>
    /// Once, in the start-up order: finds the pipeline, gives each camera it renders the pipeline's camera data and
    /// switches fog and screen shock off.
    /// </summary>
    public void Init()
    {
        CheckSingleton();
        InitPipelineData();
        RenderPipelineManager.BeginCameraRendering -= RenderCameraData.GiveTo;
        RenderPipelineManager.BeginCameraRendering += RenderCameraData.GiveTo;
        SetFogRenderPassFeature(false);
        SetScreenShockyRenderPassFeature(false);
    }

    /// <summary>Takes the quality settings' pipeline, makes it the default one with its variant log off, and finds its default renderer.</summary>
    public void InitPipelineData()
    {
        m_Pipeline = QualitySettings.RenderPipeline;
        if (m_Pipeline is null)
        {
            return;
        }

        GraphicsSettings.DefaultRenderPipeline = m_Pipeline;
        m_Pipeline.ShaderVariantLogLevel = 0;
        m_ScriptableRendererData = m_Pipeline.DefaultRenderer;
    }

    /// <summary>The first feature of type T of the default renderer, or null.</summary>
    public T? GetRenderFeature<T>() where T : ScriptableRendererFeature => Features()?.OfType<T>().FirstOrDefault();

    /// <summary>Every feature of type T of the default renderer, or null without a renderer.</summary>
    public List<T>? GetRenderFeatures<T>() where T : ScriptableRendererFeature => Features()?.OfType<T>().ToList();

    public void SetFogRenderPassFeature(bool IsOpenFog) => GetRenderFeature<ScreenCloudRenderPassFeature>()?.SetActive(IsOpenFog);

    public void SetScreenShockyRenderPassFeature(bool IsOpenScreenShocky) => GetRenderFeature<ScreenShockyRenderPassFeature>()?.SetActive(IsOpenScreenShocky);

    public void SetSGSRRenderPassFeature(bool IsOpenSGSR) => GetRenderFeature<SGSRRenderPassFeature>()?.SetActive(IsOpenSGSR);

    public void CloseAllRenderPassFeature()
    {
        SetFogRenderPassFeature(false);
        SetScreenShockyRenderPassFeature(false);
    }

    /// <summary>Fog on; the screen shock stays off until its wave plays.</summary>
    public void OpenAllRenderPassFeature()
    {
        SetFogRenderPassFeature(true);
        SetScreenShockyRenderPassFeature(false);
    }

    /// <summary>
    /// With <paramref name="b"/>, a path and a camera: loads the effect and, when it arrives, puts a copy under the
    /// camera at its origin. Without <paramref name="b"/>: destroys the attached effect.
    /// </summary>
    public void SetCameraEffect(bool b, Transform? cameraTr, string? path)
    {
        if (!b)
        {
            if (go_bossEffect is not null)
            {
                SceneObject.Destroy(go_bossEffect);
            }

            go_bossEffect = null;
            return;
        }
        if (string.IsNullOrEmpty(path) || cameraTr is null)
        {
            return;
        }

        ResourceFormalManager.Instance.RecursionLoadSceneObject(path, E_AssetType.Effects, false, asset =>
        {
            if (asset is not Template template || cameraTr.SceneObject.IsDestroyed)
            {
                return;
            }

            var effect = template.Instantiate(cameraTr);
            effect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            effect.Transform.LocalScale = System.Numerics.Vector3.One;
            effect.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
            go_bossEffect = effect;
        });
    }

    public void UseDepthTexture(bool isUse)
    {
        if (Pipeline() is { } pipeline)
        {
            pipeline.SupportsCameraDepthTexture = isUse;
        }
    }

    /// <summary>The opaque-texture flag; the downsampling is not applied.</summary>
    public void UseOpaqueTexture(bool isUse, Downsampling targetDownsampling)
    {
        if (Pipeline() is { } pipeline)
        {
            pipeline.SupportsCameraOpaqueTexture = isUse;
        }
    }

    public bool IsUseDepthTexture() => Pipeline()?.SupportsCameraDepthTexture ?? false;

    public bool IsUseOpaqueTexture() => Pipeline()?.SupportsCameraOpaqueTexture ?? false;

    public void SetShadowDistance(float shadowDistance)
    {
        if (Pipeline() is { } pipeline)
        {
            pipeline.ShadowDistance = shadowDistance;
        }
    }

    public float GetShadowDistance() => Pipeline()?.ShadowDistance ?? 1000f;

    public void SetRenderScale(float renderScale)
    {
        if (Pipeline() is { } pipeline)
        {
            pipeline.RenderScale = renderScale;
        }
    }

    public float GetRenderScale() => Pipeline()?.RenderScale ?? 1f;

    public int GetMainLightShadowMapResolution() =>
        Pipeline() is { SupportsMainLightShadows: true } pipeline ? pipeline.MainLightShadowmapResolution : 0;

    public int GetAdditionalLightsShadowmapResolution() =>
        Pipeline() is { SupportsAdditionalLightShadows: true } pipeline ? pipeline.AdditionalLightsShadowmapResolution : 0;

    /// <summary>Leaves the pipeline's resolution as it is.</summary>
    public void SetMainLightShadowMapResolution(int resolution) => Pipeline();

    /// <summary>Leaves the pipeline's resolution as it is.</summary>
    public void SetAdditionalLightsShadowmapResolution(int resolution) => Pipeline();

    /// <summary>Always 0; the pipeline is looked for as by every other getter.</summary>
    public int GetShadowCascadeCount()
    {
        Pipeline();
        return 0;
    }

    /// <summary>The per-object additional-light limit, clamped to 1 … 8.</summary>
    public void SetAdditionalLightCount(int cnt)
    {
        if (m_Pipeline is not null)
        {
            m_Pipeline.MaxAdditionalLightsCount = Math.Max(1, Math.Min(cnt, 8));
        }
    }

    public int GetAdditionalLightCount() => m_Pipeline?.MaxAdditionalLightsCount ?? 0;

    public int GetMsaaSampleCount() => m_Pipeline?.MsaaSampleCount ?? 0;

    // The pipeline, looked for again while its default renderer has not been found.
    private RenderPipelineAsset? Pipeline()
    {
        if (m_ScriptableRendererData is null)
        {
            InitPipelineData();
        }

        return m_Pipeline;
    }

    private List<ScriptableRendererFeature>? Features()
    {
        if (m_ScriptableRendererData is null)
        {
            InitPipelineData();
        }

        if (m_ScriptableRendererData is null)
        {
            Debuger.Internal_LogError("m_ScriptableRendererData is null");
            return null;
        }
        return m_ScriptableRendererData.RendererFeatures;
    }
}
