using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// One pass of a camera's frame, enqueued by a feature: set up, configured with its target, run at its
/// <see cref="renderPassEvent"/>, then cleaned up when the camera ends.
/// </summary>
public abstract class ScriptableRenderPass
{
    public RenderPassEvent renderPassEvent { get; set; } = RenderPassEvent.AfterRenderingOpaques;

    /// <summary>Where the pass's drawing of renderers lands; empty for the camera's colour target.</summary>
    public RenderTargetIdentifier colorAttachment { get; private set; }

    public ClearFlag clearFlag { get; private set; }

    public Vector4 clearColor { get; private set; }

    /// <summary>Once per camera before any pass runs.</summary>
    public virtual void OnCameraSetup(CommandBuffer cmd, ref RenderingData renderingData)
    {
    }

    /// <summary>Once per camera before the pass runs, with the layout of the camera's target.</summary>
    public virtual void Configure(CommandBuffer cmd, RenderTextureDescriptor cameraTextureDescriptor)
    {
    }

    public abstract void Execute(ScriptableRenderContext context, ref RenderingData renderingData);

    /// <summary>Once per camera after every pass ran.</summary>
    public virtual void OnCameraCleanup(CommandBuffer cmd)
    {
    }

    /// <summary>Once per camera after <see cref="OnCameraCleanup"/>.</summary>
    public virtual void FrameCleanup(CommandBuffer cmd)
    {
    }

    /// <summary>Draws the pass's renderers into <paramref name="colour"/> instead of the camera's target.</summary>
    public void ConfigureTarget(RenderTargetIdentifier colour) => colorAttachment = colour;

    /// <summary>Clears the pass's target before it runs.</summary>
    public void ConfigureClear(ClearFlag flags, Vector4 colour)
    {
        clearFlag = flags;
        clearColor = colour;
    }

    /// <summary>Records a draw of <paramref name="source"/> into <paramref name="destination"/> through a pass of the material.</summary>
    public static void Blit(CommandBuffer cmd, RenderTargetIdentifier source, RenderTargetIdentifier destination, Material? material = null, int passIndex = 0) =>
        cmd.Blit(source, destination, material, passIndex);

    internal void ResetTarget()
    {
        colorAttachment = default;
        clearFlag = ClearFlag.None;
    }
}
