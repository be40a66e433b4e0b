namespace Vexa.Client.Skills;

/// <summary>An animation clip of a skill timeline.</summary>
public class AnimationJson
{
    /// <summary>The clip's name in the caster's animation folder.</summary>
    public string ClipName { get; set; } = "";
}
