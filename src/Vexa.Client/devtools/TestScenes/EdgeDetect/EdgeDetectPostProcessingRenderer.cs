using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// Draws the blended edge-detect settings of one kind over the camera's picture at the pass's point of the frame,
/// through the pass of the edge shader numbered by the mode; nothing while no volume carries settings of that kind.
/// </summary>
public abstract class EdgeDetectPostProcessingRenderer<TSettings> : ScriptableRenderPass where TSettings : EdgeDetectPostProcessing
{
    public const string ShaderName = "Hidden/EdgeDetect-PostProcess";
    public const string TemporaryName = "_EdgeDetectSource";

    private static readonly int TemporaryId = Shader.PropertyToID(TemporaryName);
    private Material? _sheet;

    protected EdgeDetectPostProcessingRenderer(RenderPassEvent injectionPoint) => renderPassEvent = injectionPoint;

    /// <summary>The camera textures the settings need.</summary>
    public virtual DepthTextureMode GetCameraFlags(TSettings? settings) => settings?.mode.value switch
    {
        null => DepthTextureMode.None,
        EdgeDetectMode.SobelDepth or EdgeDetectMode.SobelDepthThin => DepthTextureMode.Depth,
        EdgeDetectMode.TriangleDepthNormals or EdgeDetectMode.RobertsCrossDepthNormals => DepthTextureMode.DepthNormals,
        _ => DepthTextureMode.None,
    };

    public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
    {
        if (!renderingData.cameraData.postProcessEnabled || renderingData.volumeStack.GetComponent<TSettings>() is not { } settings || !settings.IsActive())
        {
            return;
        }
        renderingData.cameraData.camera.DepthTextureMode |= GetCameraFlags(settings);
        var cmd = CommandBufferPool.Get(GetType().Name);
        var target = renderingData.cameraData.renderer.cameraColorTarget;
        var size = renderingData.cameraData.cameraTargetDescriptor;
        cmd.GetTemporaryRT(TemporaryId, size.width, size.height);
        cmd.Blit(target, TemporaryId);
        Render(cmd, settings, TemporaryId, target);
        cmd.ReleaseTemporaryRT(TemporaryId);
        context.ExecuteCommandBuffer(cmd);
        CommandBufferPool.Release(cmd);
    }

    /// <summary>Sets the shader's inputs from the settings and draws the source onto the destination; nothing without settings or shader.</summary>
    public void Render(CommandBuffer cmd, TSettings? settings, RenderTargetIdentifier source, RenderTargetIdentifier destination)
    {
        if (settings is null || Sheet() is not { } sheet)
        {
            return;
        }
        float normals = settings.sensitivityNormals.value;
        sheet.SetVector("_Sensitivity", new Vector4(settings.sensitivityDepth.value, normals, 1f, normals));
        sheet.SetFloat("_BgFade", settings.edgesOnly.value);
        sheet.SetFloat("_SampleDistance", settings.sampleDist.value);
        sheet.SetColor("_BgColor", Color32.FromUnit(settings.edgesOnlyBgColor.value));
        sheet.SetFloat("_Exponent", settings.edgeExp.value);
        sheet.SetFloat("_Threshold", settings.lumThreshold.value);
        cmd.Blit(source, destination, sheet, (int)settings.mode.value);
    }

    private Material? Sheet() => _sheet ??= Shader.Find(ShaderName) is { } shader ? new Material(shader) : null;
}
