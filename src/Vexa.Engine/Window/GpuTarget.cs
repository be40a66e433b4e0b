using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Vexa.Engine;

/// <summary>
/// A render target's copy on the graphics card: a frame buffer with a colour texture and, for a target with a depth
/// buffer, a depth texture that shaders can read.
/// </summary>
internal sealed class GpuTarget
{
    private GpuTarget(RenderTexture2D frame) => Frame = frame;

    public RenderTexture2D Frame { get; }

    /// <summary>The card holds pixels the target's own surface does not have yet.</summary>
    public bool CardIsNewer { get; set; }

    /// <summary>The version of the target's surface last sent to the card.</summary>
    public int UploadedVersion { get; set; } = -1;

    /// <summary>How many times the card's colour has changed: each drawing, clear or upload counts once.</summary>
    public int Changes { get; private set; }

    // The target whose colour this one was last copied from, and the change counts of both just after that copy:
    // while neither has changed since, the two hold the same pixels.
    private GpuTarget? _copyOf;
    private int _copyOfChanges;
    private int _changesAtCopy;

    /// <summary>What was drawn since the target's last whole clear, so that the next one writes only that.</summary>
    public DrawnSinceClear SinceClear { get; } = new();

    /// <summary>Counts a change of the card's colour.</summary>
    public void Changed() => Changes++;

    /// <summary>Notes that this target's colour was just copied, pixel for pixel, from <paramref name="source"/>.</summary>
    public void CopiedFrom(GpuTarget source) => (_copyOf, _copyOfChanges, _changesAtCopy) = (source, source.Changes, Changes);

    /// <summary>Whether the two hold the same colour as it stands: one was copied from the other and neither changed since.</summary>
    public static bool SameColour(GpuTarget a, GpuTarget b) => a.IsUnchangedCopyOf(b) || b.IsUnchangedCopyOf(a);

    private bool IsUnchangedCopyOf(GpuTarget source) =>
        ReferenceEquals(_copyOf, source) && _copyOfChanges == source.Changes && _changesAtCopy == Changes;

    public static unsafe GpuTarget Create(int width, int height, bool withDepth)
    {
        uint frame = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(frame);
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(frame, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        uint depth = 0;
        if (withDepth)
        {
            depth = Rlgl.LoadTextureDepth(width, height, false);
            Rlgl.FramebufferAttach(frame, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        }
        if (!Rlgl.FramebufferComplete(frame))
        {
            PlatformLog.Warning($"A {width}×{height} frame buffer is incomplete on this graphics driver.");
        }
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = frame,
            Texture = new RlTexture { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new RlTexture { Id = depth, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        // Read bilinearly, edges repeated, as the processor's shaders read every target.
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return new GpuTarget(target);
    }

    public void Unload()
    {
        if (Frame.Depth.Id != 0)
        {
            Rlgl.UnloadTexture(Frame.Depth.Id);
        }
        Rlgl.UnloadTexture(Frame.Texture.Id);
        Rlgl.UnloadFramebuffer(Frame.Id);
    }
}
