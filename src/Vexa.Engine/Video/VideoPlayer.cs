namespace Vexa.Engine;

/// <summary>
/// The desktop's stand-in for a video player, which has no decoder here: preparing reads the clip's description at
/// once (<see cref="VideoClip"/>; without one the player keeps its own length and still), playing fills the target
/// texture with the still colour and the clip's picture, and the video ends after <see cref="Length"/> seconds of
/// scaled time. A description that cannot be read leaves the video unprepared.
/// </summary>
[TemplateComponent]
public sealed class VideoPlayer : Component
{
    private float _played;
    private Texture2D? _picture;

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
        IsPrepared = false;
        if (Source == VideoSource.Url)
        {
            if (!VideoClip.TryRead(Url, out var clip))
            {
                return;
            }
            if (clip is not null)
            {
                Length = clip.Length;
                Still = clip.Still ?? Still;
                _picture = clip.Picture;
            }
        }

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
            target.Surface.Fill(Still);
            if (_picture is not null)
            {
                DrawFitted(_picture, target.Surface);
            }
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

    // Scales the picture evenly to the largest size that fits, centred, blended over what is there by its alpha.
    private static void DrawFitted(Texture2D picture, Texture2D surface)
    {
        float scale = Math.Min((float)surface.Width / picture.Width, (float)surface.Height / picture.Height);
        int width = Math.Max(1, (int)(picture.Width * scale));
        int height = Math.Max(1, (int)(picture.Height * scale));
        int left = (surface.Width - width) / 2;
        int bottom = (surface.Height - height) / 2;
        var from = picture.PixelsForReading;
        var to = surface.PixelBytes;
        for (int y = 0; y < height; y++)
        {
            int sourceRow = Math.Min(picture.Height - 1, (int)(y / scale)) * picture.Width;
            for (int x = 0; x < width; x++)
            {
                int source = (sourceRow + Math.Min(picture.Width - 1, (int)(x / scale))) * 4;
                int target = ((bottom + y) * surface.Width + left + x) * 4;
                int alpha = from[source + 3];
                for (int c = 0; c < 3; c++)
                {
                    to[target + c] = (byte)((from[source + c] * alpha + to[target + c] * (255 - alpha) + 127) / 255);
                }
                to[target + 3] = (byte)Math.Max(alpha, to[target + 3]);
            }
        }
    }
}
