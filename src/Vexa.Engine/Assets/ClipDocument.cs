namespace Vexa.Engine;

/// <summary>A ".anim" file: a model clip's length (seconds), looping, bone-free motion and named events.</summary>
internal sealed class ClipDocument
{
    public float Length { get; init; } = 1f;

    public bool Loop { get; init; }

    public BoneFreeMotion Motion { get; init; }

    public float Amplitude { get; init; } = 1f;

    public List<ClipEventDocument> Events { get; init; } = [];
}
