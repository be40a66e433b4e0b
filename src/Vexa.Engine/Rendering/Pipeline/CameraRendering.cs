namespace Vexa.Engine;

/// <summary>Draws a camera through the renderer of the pipeline in use, or, without a pipeline, the scene alone.</summary>
internal static class CameraRendering
{
    // Where the buffers attached to cameras run: apart from any renderer's, whose targets are its own.
    private static readonly ScriptableRenderContext Events = new();

    /// <summary>The pipeline of the quality settings, else the project's default one; null for none.</summary>
    public static RenderPipelineAsset? Pipeline => QualitySettings.RenderPipeline ?? GraphicsSettings.DefaultRenderPipeline;

    public static void Render(Camera camera, RenderTexture target, ICameraRenderer scene)
    {
        target.DepthFootprint.MarkWhole();
        RendererVisibility.BeforeDrawing(camera);
        if (RendererOf(camera) is { } renderer)
        {
            renderer.Render(camera, target, scene);
        }
        else
        {
            scene.Render(camera, target);
        }
        RunAfterEverything(camera, target);
    }

    private static void RunAfterEverything(Camera camera, RenderTexture target)
    {
        var buffers = camera.AfterEverythingBuffers;
        if (buffers.Count == 0)
        {
            return;
        }
        Events.BeginCamera(target);
        try
        {
            for (int i = 0; i < buffers.Count; i++)
            {
                Events.ExecuteCommandBuffer(buffers[i]);
            }
        }
        finally
        {
            Events.EndCamera();
        }
    }

    /// <summary>The renderer the camera names, the pipeline's default one when it names none or one out of range.</summary>
    public static ScriptableRenderer? RendererOf(Camera camera)
    {
        if (Pipeline is not { } pipeline)
        {
            return null;
        }
        var list = pipeline.RendererDataList;
        var data = camera.RendererIndex >= 0 && camera.RendererIndex < list.Count ? list[camera.RendererIndex] : pipeline.DefaultRenderer;
        return data?.Renderer;
    }
}
