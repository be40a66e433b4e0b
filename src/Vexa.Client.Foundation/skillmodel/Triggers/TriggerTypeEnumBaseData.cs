namespace SkillEditor;

/// <summary>The base of the trigger-condition data records.</summary>
public class TriggerTypeEnumBaseData
{
}
