namespace SkillEditor;

/// <summary>Tests whether arrow points can be gained.</summary>
public sealed class TriggerTypeEnumCanGetSAPoint : TriggerTypeEnumBaseData
{
}
