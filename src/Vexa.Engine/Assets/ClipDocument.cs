namespace Vexa.Engine;

/// <summary>A ".anim" file: a model clip's length (seconds), looping, whole-body motion, bone turns and named events.</summary>
internal sealed class ClipDocument
{
    public float Length { get; init; } = 1f;

    public bool Loop { get; init; }

    public BoneFreeMotion Motion { get; init; }

    public float Amplitude { get; init; } = 1f;

    /// <summary>Metres the whole clip carries the model (x right, y up, z forward); none when absent.</summary>
    public float[] RootMotion { get; init; } = [];

    public List<ClipEventDocument> Events { get; init; } = [];

    /// <summary>Per bone name, its turns over the clip.</summary>
    public Dictionary<string, List<BoneKeyDocument>> Bones { get; init; } = [];
}
