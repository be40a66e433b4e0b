namespace Vexa.Engine;

/// <summary>Draws what a camera sees into a render texture; each host has its own.</summary>
internal interface ICameraRenderer
{
    void Render(Camera camera, RenderTexture target);
}
