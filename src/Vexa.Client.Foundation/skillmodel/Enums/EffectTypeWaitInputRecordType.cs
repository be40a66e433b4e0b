namespace SkillEditor;

/// <summary>The EffectTypeWaitInputRecordType values of the skill documents, in the order of their drop-down list.</summary>
public enum EffectTypeWaitInputRecordType
{
    /// <summary>record the time</summary>
    RecordTime = 0,
    /// <summary>record the layers</summary>
    RecordLayer = 1,
}
