/*
 * Binds the shared enum form to SkillLabel, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class SkillLabelFormatter : SkillEnumFormatter<SkillLabel>;
