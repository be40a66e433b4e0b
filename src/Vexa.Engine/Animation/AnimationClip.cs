namespace Vexa.Engine;

/// <summary>
/// A named animation over <see cref="Length"/> seconds, once or looping: tracks of property values for a UI object and
/// its children, or, for a model, a whole-body <see cref="Motion"/>, turns of its <see cref="Bones"/> and named <see cref="Events"/>.
/// </summary>
public sealed class AnimationClip : Asset
{
    /// <summary>A clip made in code, with no address.</summary>
    public AnimationClip()
        : base(string.Empty)
    {
    }

    /// <summary>A clip read from the content file at <paramref name="address"/>.</summary>
    public AnimationClip(string address)
        : base(address)
    {
    }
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

    /// <summary>How a model playing the clip moves as a whole.</summary>
    public BoneFreeMotion Motion { get; set; }

    /// <summary>Scales the motion's reach; 1 is a person-sized body.</summary>
    public float Amplitude { get; set; } = 1f;

    /// <summary>
    /// How far the whole clip carries the model (metres in the model's own axes: x right, y up, z forward), spread
    /// evenly over its length; it moves the model only while its animator applies root motion.
    /// </summary>
    public System.Numerics.Vector3 RootMotion { get; set; }

    /// <summary>The turns the clip gives a model's bones, one track per bone.</summary>
    public List<BoneTrack> Bones { get; set; } = [];

    /// <summary>Named moments of the clip, in time order.</summary>
    public List<ClipEvent> Events { get; set; } = [];

    private float _length;
}
