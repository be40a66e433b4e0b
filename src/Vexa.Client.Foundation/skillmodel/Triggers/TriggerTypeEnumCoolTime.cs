namespace SkillEditor;

/// <summary>Tests the unit's skill cooldown.</summary>
public sealed class TriggerTypeEnumCoolTime : TriggerTypeEnumBaseData
{
    public InputKey Tar = new();

    public InputKey Value = new();
}
