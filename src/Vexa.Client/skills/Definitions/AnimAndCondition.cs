namespace Vexa.Client.Skills;

/// <summary>An alternative clip of an animation record, taken instead of the main clip when its conditions hold.</summary>
public sealed class AnimAndCondition
{
    /// <summary>The asset path of the alternative clip.</summary>
    public string Anim { get; set; } = "";

    /// <summary>The skill runtime's conditions under which the alternative plays, by name.</summary>
    public List<string> Condition { get; set; } = [];
}
