namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_KnockFormatter : SkillEmptyRecordFormatter<GlobalShowBUFF_Knock>;
