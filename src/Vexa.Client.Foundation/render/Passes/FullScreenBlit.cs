using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The pipeline's full-screen blit: the camera colour through a material's pass 0, the result the camera colour;
/// measured by the sampler when one is given.
/// </summary>
public static class FullScreenBlit
{
    public static void Run(ScriptableRenderContext context, ref RenderingData renderingData, Material? material, string bufferName, ProfilingSampler? sampler = null)
    {
        var cmd = CommandBufferPool.Get(bufferName);
        var colour = renderingData.cameraData.renderer.cameraColorTarget;
        using (new ProfilingScope(cmd, sampler))
        {
            cmd.Blit(colour, colour, material, 0);
        }
        context.ExecuteCommandBuffer(cmd);
        CommandBufferPool.Release(cmd);
    }
}
