namespace SkillEditor.Formatters;

public sealed class GlobalShowTypeSerializeFormatter : SkillEmptyRecordFormatter<GlobalShowTypeSerialize>;
