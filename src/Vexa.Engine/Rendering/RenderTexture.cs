namespace Vexa.Engine;

/// <summary>
/// A picture that cameras render into: 32-bit RGBA pixels, rows from the bottom up as in <see cref="Texture2D"/>.
/// Its pixel memory is taken on first use and given back by <see cref="Release"/>. A target with a depth buffer also
/// keeps one depth per pixel (0 at the near plane, 1 at the far one).
/// </summary>
public sealed class RenderTexture
{
    private Texture2D? _surface;
    private float[]? _depth;
    private int _antiAliasing = 1;

    public RenderTexture(RenderTextureDescriptor descriptor)
        : this(descriptor.width, descriptor.height, descriptor.depthBufferBits is 0 or 16 or 24 or 32 ? descriptor.depthBufferBits : 24)
    {
        format = descriptor.colorFormat;
    }

    /// <param name="depth">Bits of the depth buffer: 0 (none), 16, 24 or 32.</param>
    public RenderTexture(int width, int height, int depth = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (depth is not (0 or 16 or 24 or 32))
        {
            throw new ArgumentOutOfRangeException(nameof(depth), depth, "A depth buffer has 0, 16, 24 or 32 bits.");
        }

        Width = width;
        Height = height;
        Depth = depth;
        TextureLedger.Track(this);
    }

    /// <summary>A target whose pixels are those of <paramref name="pixels"/>, shared: how a texture file is handed to picture shaders.</summary>
    internal static RenderTexture Over(Texture2D pixels) => new(pixels.Width, pixels.Height) { _surface = pixels, name = "Texture" };

    /// <summary>The render target that <see cref="Texture2D.ReadPixels"/> reads from; null when none is set.</summary>
    public static RenderTexture? Active { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bits of the depth buffer; 0 for none.</summary>
    public int Depth { get; }

    public string name { get; set; } = string.Empty;

    /// <summary>The layout asked for; the stand-in keeps 8-bit RGBA pixels whatever it is.</summary>
    public RenderTextureFormat format { get; set; }

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>The depth of every pixel, rows from the bottom up; far (1) on first use.</summary>
    internal float[] DepthValues
    {
        get
        {
            if (_depth is null)
            {
                _depth = new float[Width * Height];
                Array.Fill(_depth, 1f);
            }
            return _depth;
        }
    }

    /// <summary>What the drawing device keeps of the target (its copy on the graphics card); null for none.</summary>
    internal object? DeviceData { get; set; }

    /// <summary>Where the depth may hold anything but its cleared value, as the drawing of the frames left it.</summary>
    internal DepthFootprint DepthFootprint { get; } = new();

    /// <summary>Samples per pixel for smoothing edges: 1, 2, 4 or 8.</summary>
    public int AntiAliasing
    {
        get => _antiAliasing;
        set => _antiAliasing = value is 1 or 2 or 4 or 8 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Anti-aliasing takes 1, 2, 4 or 8 samples.");
    }

    /// <summary>The pixel memory exists (something rendered into or read from it since the last release).</summary>
    public bool IsCreated => _surface is not null;

    /// <summary>The pixels, brought back from the drawing device first; taken (transparent black) on first use.</summary>
    internal Texture2D Surface
    {
        get
        {
            RenderDevice.Current.Download(this);
            return LocalSurface;
        }
    }

    /// <summary>The pixels as this side holds them, without asking the device.</summary>
    internal Texture2D LocalSurface => _surface ??= new Texture2D(Width, Height);

    /// <summary>Whether <see cref="Destroy"/> has run: commands naming the texture then skip it.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Releases the texture for good.</summary>
    public void Destroy()
    {
        Release();
        IsDestroyed = true;
    }

    /// <summary>Gives the pixel memory back; the next use starts from transparent black.</summary>
    public void Release()
    {
        _surface = null;
        _depth = null;
        DepthFootprint.MarkWhole();
        TextureLedger.Forget(this);
        RenderDevice.Current.Release(this);
        if (Active == this)
        {
            Active = null;
        }
    }
}
