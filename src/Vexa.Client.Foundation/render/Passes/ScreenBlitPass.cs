using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The common frame of the screen passes: the pass runs only with a material and post-processing on the camera and
/// a blended volume of its kind; it sets its material's values, binds the camera colour as "_MainTex", copies it to
/// a temporary target of the camera's pixel size and blits that back through the material's pass 0.
/// </summary>
public abstract class ScreenBlitPass<TVolume> : ScriptableRenderPass where TVolume : VolumeComponent
{
    private static readonly int MainTexId = Shader.PropertyToID("_MainTex");
    private readonly string _renderTag;
    private readonly int _tempTargetId;

    protected ScreenBlitPass(RenderPassEvent evt, Shader? shader, string renderTag, string tempTargetName)
    {
        renderPassEvent = evt;
        _renderTag = renderTag;
        _tempTargetId = Shader.PropertyToID(tempTargetName);
        if (shader is not null)
        {
            PassMaterial = new Material(shader) { Name = shader.Name };
        }
    }

    /// <summary>The camera colour target of the current run.</summary>
    public RenderTargetIdentifier currentTarget;

    /// <summary>The material made from the shader; null when none was given.</summary>
    protected Material? PassMaterial { get; }

    /// <summary>The blended volume read at the last run.</summary>
    protected TVolume? BlendedVolume { get; private set; }

    /// <summary>Stores the target; <see cref="Execute"/> takes the target itself.</summary>
    public void Setup(RenderTargetIdentifier target) => currentTarget = target;

    public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
    {
        if (PassMaterial is null || !renderingData.cameraData.postProcessEnabled)
        {
            return;
        }
        BlendedVolume = renderingData.volumeStack.GetComponent<TVolume>();
        if (BlendedVolume is null)
        {
            return;
        }
        var cmd = CommandBufferPool.Get(_renderTag);
        currentTarget = TargetOf(ref renderingData);
        Render(cmd, ref renderingData);
        context.ExecuteCommandBuffer(cmd);
        CommandBufferPool.Release(cmd);
    }

    public void Render(CommandBuffer cmd, ref RenderingData renderingData)
    {
        if (PassMaterial is not { } material || BlendedVolume is not { } volume)
        {
            return;
        }
        SetProperties(material, volume);
        cmd.SetGlobalTexture(MainTexId, currentTarget);
        var size = renderingData.cameraData.cameraTargetDescriptor;
        cmd.GetTemporaryRT(_tempTargetId, size.width, size.height, 0, FilterMode.Trilinear, RenderTextureFormat.Default);
        cmd.Blit(currentTarget, _tempTargetId);
        cmd.Blit(_tempTargetId, currentTarget, material, 0);
        cmd.ReleaseTemporaryRT(_tempTargetId);
    }

    /// <summary>The target the run draws on: the camera colour, unless the pass was handed one.</summary>
    protected virtual RenderTargetIdentifier TargetOf(ref RenderingData renderingData) => renderingData.cameraData.renderer.cameraColorTarget;

    /// <summary>Writes the pass's values into the material before the blit.</summary>
    protected abstract void SetProperties(Material material, TVolume volume);
}
