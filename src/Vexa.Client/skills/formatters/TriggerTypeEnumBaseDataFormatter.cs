namespace SkillEditor.Formatters;

public sealed class TriggerTypeEnumBaseDataFormatter : SkillEmptyRecordFormatter<TriggerTypeEnumBaseData>;
