namespace Vexa.Client.Skills;

/// <summary>One stage of a skill, buff, bullet or passive document.</summary>
public class StageJson
{
    public int StageID { get; set; }

    /// <summary>The stage's effect clips.</summary>
    public List<EffectJosn>? Effects { get; set; }

    /// <summary>The stage's particle effects.</summary>
    public List<FXJson>? Fxs { get; set; }

    /// <summary>The animation clips the stage plays.</summary>
    public List<AnimationJson>? Animations { get; set; }
}
