namespace Vexa.Client.Skills;

/// <summary>An animation clip of a skill timeline.</summary>
public class AnimationJson
{
    /// <summary>The clip's name in the caster's animation folder.</summary>
    public string ClipName { get; set; } = "";

    /// <summary>The clip's asset path, as the editor record names it.</summary>
    public string ClipPath { get; set; } = "";

    public double SpeedMultiplier { get; set; } = 1;

    /// <summary>The clip's index on its timeline.</summary>
    public int Index { get; set; }

    public AnimatorCustomData AnimatorCustomData { get; set; } = new();
}
