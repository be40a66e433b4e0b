namespace Vexa.Engine;

/// <summary>
/// A clip on a track: where it starts and how long it lasts in seconds, the blend at each end, and the asset that
/// plays it. Its weight ramps from 0 to 1 over the ease-in and back over the ease-out.
/// </summary>
public sealed class TimelineClip(IPlayableAsset asset)
{
    public IPlayableAsset Asset { get; } = asset;

    public double Start { get; set; }

    public double Duration { get; set; } = 1;

    public double EaseInDuration { get; set; }

    public double EaseOutDuration { get; set; }

    public string DisplayName { get; set; } = string.Empty;

    /// <summary>The colour an editor draws the clip in (red, green, blue, alpha from 0 to 1), used while <see cref="HasCustomColor"/>.</summary>
    public System.Numerics.Vector4 CustomColor { get; set; }

    public bool HasCustomColor { get; set; }

    public double End => Start + Duration;

    public bool Contains(double time) => time >= Start && time < End;

    /// <summary>The clip's weight at a timeline time; 0 outside the clip.</summary>
    public float Weight(double time)
    {
        if (!Contains(time))
        {
            return 0f;
        }
        double local = time - Start;
        double weight = 1;
        if (EaseInDuration > 0 && local < EaseInDuration)
        {
            weight = local / EaseInDuration;
        }
        if (EaseOutDuration > 0 && End - time < EaseOutDuration)
        {
            weight = Math.Min(weight, (End - time) / EaseOutDuration);
        }
        return (float)weight;
    }
}
