namespace SkillEditor;

/// <summary>Holds while the current element of a spectral slot equals the value.</summary>
public sealed class ConditionCurSpectralElem : BaseSkillCondition
{
    public Spectral Spectral;

    public int CheckValue;
}
