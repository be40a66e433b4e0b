using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// Copies the colour of one frame buffer into another of the same size as the pixels stand, without a quad drawn
/// through a shader: on a software rasterizer that is a plain copy instead of a fragment program run per pixel. The
/// binding offers the graphics library's blit without its arguments, so it is called here with them.
/// </summary>
internal static partial class FramebufferCopy
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColourBufferBit = 0x4000;

    public static void Colour(uint from, uint to, int width, int height)
    {
        // What the batch holds may still be drawing into the source.
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        Blit(0, 0, width, height, 0, 0, width, height, ColourBufferBit);
        Rlgl.DisableFramebuffer();
    }

    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int sourceX, int sourceY, int sourceWidth, int sourceHeight, int destinationX, int destinationY, int destinationWidth, int destinationHeight, int bufferMask);
}
