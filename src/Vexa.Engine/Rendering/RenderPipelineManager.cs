namespace Vexa.Engine;

/// <summary>The render pipeline's camera events: listeners prepare what a camera needs just before it renders.</summary>
public static class RenderPipelineManager
{
    /// <summary>Raised as a camera starts to render, before anything is drawn.</summary>
    public static event Action<Camera>? BeginCameraRendering;

    internal static void RaiseBeginCameraRendering(Camera camera)
    {
        try
        {
            BeginCameraRendering?.Invoke(camera);
        }
        catch (Exception e)
        {
            PlatformLog.Error($"A begin-camera-rendering listener failed: {e}");
        }
    }

    internal static void Reset() => BeginCameraRendering = null;
}
