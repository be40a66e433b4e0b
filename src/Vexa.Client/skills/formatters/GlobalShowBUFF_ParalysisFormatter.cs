namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_ParalysisFormatter : SkillEmptyRecordFormatter<GlobalShowBUFF_Paralysis>;
