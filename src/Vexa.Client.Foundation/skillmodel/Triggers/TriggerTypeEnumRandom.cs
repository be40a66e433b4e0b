namespace SkillEditor;

/// <summary>Tests a random number drawn for the event.</summary>
public sealed class TriggerTypeEnumRandom : TriggerTypeEnumBaseData
{
    public int Value;
}
