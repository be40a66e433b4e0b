namespace SkillEditor;

/// <summary>Checks whether a unit has a given passive skill.</summary>
public sealed class EffectTypeCheckPassive : BaseEffectType
{
    public InputKey Target = new();

    public InputKey PassiveConfigID = new();

    public OutputKey OutputKey = new();
}
