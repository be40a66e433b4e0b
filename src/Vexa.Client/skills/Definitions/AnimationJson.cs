namespace Vexa.Client.Skills;

/// <summary>An animation clip of a skill timeline.</summary>
public sealed class AnimationJson
{
    public string ClipPath { get; set; } = "";

    public double SpeedMultiplier { get; set; } = 1;

    /// <summary>The clip's index on its timeline.</summary>
    public int Index { get; set; }

    public AnimatorCustomData AnimatorCustomData { get; set; } = new();
}
