namespace Vexa.Engine;

/// <summary>
/// The headless renderer: nothing is drawn, so a render leaves the camera's clear colour in every pixel and the far
/// depth, or the target as it was for a camera that clears nothing.
/// </summary>
internal sealed class ClearColourRenderer : ICameraRenderer
{
    public void Render(Camera camera, RenderTexture target)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing)
        {
            return;
        }
        target.Surface.Fill(camera.ClearColor);
        if (target.Depth > 0)
        {
            Array.Fill(target.DepthValues, 1f);
        }
    }
}
