/*
 * Plain values that a GetTemporary command carries to the context's temporary targets.
 */
namespace Vexa.Engine;

/// <summary>The size and layout of a render target to be made.</summary>
public struct RenderTextureDescriptor
{
    public RenderTextureDescriptor(int width, int height, RenderTextureFormat format = RenderTextureFormat.Default, int depthBufferBits = 0)
    {
        // Sizes of 0 or less become 1, so halving a 1-pixel side, which gives 0, still yields a
        // pixel.
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        colorFormat = format;
        this.depthBufferBits = depthBufferBits;
        msaaSamples = 1;
    }

    public int width;

    public int height;

    public RenderTextureFormat colorFormat;

    public int depthBufferBits;

    public int msaaSamples;
}
