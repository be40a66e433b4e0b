namespace Vexa.Engine;

/// <summary>
/// The textures alive in the process and the memory their pixels take: decoded pictures (four bytes a pixel),
/// render targets until they are released (colour, and depth when they have one) and image files kept encoded
/// (their file size). Textures are held weakly, so a texture nothing uses any more drops out once collected.
/// </summary>
public static class TextureLedger
{
    private const int BytesPerPixel = 4;

    private static readonly List<WeakReference<object>> Live = [];
    private static readonly Lock Gate = new();
    private static int _pruneAt = 64;

    /// <summary>Textures alive now.</summary>
    public static int Count
    {
        get
        {
            lock (Gate)
            {
                SweepDead();
                return Live.Count;
            }
        }
    }

    /// <summary>Bytes the pixels of the live textures take. Read every frame by the budget, so it allocates nothing.</summary>
    public static ulong Bytes
    {
        get
        {
            lock (Gate)
            {
                ulong bytes = 0;
                for (int i = Live.Count - 1; i >= 0; i--)
                {
                    if (Live[i].TryGetTarget(out var texture))
                    {
                        bytes += BytesOf(texture);
                    }
                    else
                    {
                        Live.RemoveAt(i);
                    }
                }
                return bytes;
            }
        }
    }

    internal static void Track(object texture)
    {
        lock (Gate)
        {
            // Pictures made and dropped often would grow the list between reads; the dead are swept as it doubles.
            if (Live.Count >= _pruneAt)
            {
                SweepDead();
                _pruneAt = Math.Max(64, Live.Count * 2);
            }
            Live.Add(new WeakReference<object>(texture));
        }
    }

    internal static void Forget(object texture)
    {
        lock (Gate)
        {
            Live.RemoveAll(entry => !entry.TryGetTarget(out var target) || ReferenceEquals(target, texture));
        }
    }

    private static ulong BytesOf(object texture) => texture switch
    {
        Texture2D pixels => (ulong)pixels.Width * (ulong)pixels.Height * BytesPerPixel,
        // Once drawn into on the processor, a target's colour is a picture of its own, counted as one.
        RenderTexture target => (ulong)target.Width * (ulong)target.Height * ((target.IsCreated ? 0UL : BytesPerPixel) + (target.Depth > 0 ? BytesPerPixel : 0UL)),
        Texture file => (ulong)file.Bytes.Length,
        _ => 0,
    };

    private static void SweepDead()
    {
        for (int i = Live.Count - 1; i >= 0; i--)
        {
            if (!Live[i].TryGetTarget(out _))
            {
                Live.RemoveAt(i);
            }
        }
    }
}
