namespace Vexa.Client.Skills;

/// <summary>The root of a passive document: its configuration and its stage lists.</summary>
public class PassiveJson
{
    public PassiveSkillConfig? config { get; set; }

    public List<StageJson>? Normals { get; set; }

    public List<StageJson>? Others { get; set; }

    public List<StageJson>? Bullets { get; set; }
}
