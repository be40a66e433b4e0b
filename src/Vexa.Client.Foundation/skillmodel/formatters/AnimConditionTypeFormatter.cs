/*
 * Binds the shared enum form to AnimConditionType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class AnimConditionTypeFormatter : SkillEnumFormatter<AnimConditionType>;
