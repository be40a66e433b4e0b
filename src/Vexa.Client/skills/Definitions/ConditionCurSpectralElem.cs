namespace Vexa.Client.Skills;

/// <summary>Holds while the current element of the caster's spectral gauge equals <see cref="CheckValue"/>.</summary>
public sealed class ConditionCurSpectralElem : BaseSkillCondition
{
    public Spectral Spectral { get; set; }

    public int CheckValue { get; set; }
}
