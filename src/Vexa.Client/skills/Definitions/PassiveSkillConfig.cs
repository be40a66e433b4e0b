namespace Vexa.Client.Skills;

/// <summary>The configuration part of a document of the skill model.</summary>
public class PassiveSkillConfig
{
    /// <summary>Presentation shows, played when the passive skill is created.</summary>
    public List<GlobalShowSerialize>? GlobalShows { get; set; } = [];
}
