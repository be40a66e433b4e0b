namespace SkillEditor;

/// <summary>Tests the unit's current stage id.</summary>
public sealed class TriggerTypeEnumStage : TriggerTypeEnumBaseData
{
    public int CheckID;
}
