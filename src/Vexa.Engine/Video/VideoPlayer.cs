namespace Vexa.Engine;

/// <summary>
/// The desktop's stand-in for a video player, which has no decoder here: preparing finishes at once, playing fills
/// the target texture with a still colour, and the video ends after <see cref="Length"/> seconds of scaled time.
/// </summary>
[TemplateComponent]
public sealed class VideoPlayer : Component
{
    private float _played;

    public VideoSource Source { get; set; }

    /// <summary>The address of the video file.</summary>
    public string Url { get; set; } = string.Empty;

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Seconds the video runs before it reports its end.</summary>
    public float Length { get; set; } = 3f;

    /// <summary>The picture shown while the video plays.</summary>
    public Color32 Still { get; set; } = new(20, 24, 36, 255);

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds played since the last start.</summary>
    public float Time => _played;

    /// <summary>Raised when the video is ready to play.</summary>
    public event Action<VideoPlayer>? prepareCompleted;

    /// <summary>Raised when the video has played to its end.</summary>
    public event Action<VideoPlayer>? loopPointReached;

    public void Prepare()
    {
        IsPrepared = true;
        prepareCompleted?.Invoke(this);
    }

    public void Play()
    {
        IsPrepared = true;
        IsPlaying = true;
        _played = 0f;
        if (TargetTexture is { } target)
        {
            Fill(target.Surface, Still);
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        _played = 0f;
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }
        _played += GameTime.DeltaTime;
        if (_played >= Length)
        {
            IsPlaying = false;
            loopPointReached?.Invoke(this);
        }
    }

    private static void Fill(Texture2D surface, Color32 colour)
    {
        var pixels = new byte[surface.Width * surface.Height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = colour.R;
            pixels[i + 1] = colour.G;
            pixels[i + 2] = colour.B;
            pixels[i + 3] = colour.A;
        }
        surface.LoadRawData(pixels);
    }
}
