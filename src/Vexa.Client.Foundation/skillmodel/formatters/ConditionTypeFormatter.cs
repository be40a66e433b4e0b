/*
 * Binds the shared enum form to ConditionType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class ConditionTypeFormatter : SkillEnumFormatter<ConditionType>;
