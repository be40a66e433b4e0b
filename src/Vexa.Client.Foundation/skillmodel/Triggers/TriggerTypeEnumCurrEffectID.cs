namespace SkillEditor;

/// <summary>Tests the current effect entry's id.</summary>
public sealed class TriggerTypeEnumCurrEffectID : TriggerTypeEnumBaseData
{
    public int EffectID;
}
