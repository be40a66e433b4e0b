/*
 * Takes its behaviour from SkillEmptyRecordFormatter, adding no members.
 */
namespace SkillEditor.Formatters;

public sealed class GlobalShowBUFF_HideFormatter : SkillEmptyRecordFormatter<GlobalShowBUFF_Hide>;
