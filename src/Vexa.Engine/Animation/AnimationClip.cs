namespace Vexa.Engine;

/// <summary>A named animation of a UI object and its children: tracks of property values over <see cref="Length"/> seconds, once or looping.</summary>
public sealed class AnimationClip
{
    public string Name { get; set; } = string.Empty;

    /// <summary>Seconds; the end of the last key when not given.</summary>
    public float Length
    {
        get
        {
            if (_length > 0f)
            {
                return _length;
            }
            float end = 0f;
            foreach (var track in Tracks)
            {
                end = track.Keys.Count == 0 ? end : MathF.Max(end, track.Keys[^1].Time);
            }
            return end;
        }
        set => _length = value;
    }

    public bool Loop { get; set; }

    public List<AnimationTrack> Tracks { get; set; } = [];

    private float _length;
}
