namespace Vexa.Engine;

/// <summary>A ".anim" file: a model clip's length (seconds), looping, bone-free motion and named events.</summary>
internal sealed class ClipDocument
{
    public float Length { get; init; } = 1f;

    public bool Loop { get; init; }

    public BoneFreeMotion Motion { get; init; }

    public float Amplitude { get; init; } = 1f;

    /// <summary>Metres the whole clip carries the model (x right, y up, z forward); none when absent.</summary>
    public float[] RootMotion { get; init; } = [];

    public List<ClipEventDocument> Events { get; init; } = [];
}
