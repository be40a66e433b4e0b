/*
 * Binds the shared enum form to TargetType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class TargetTypeFormatter : SkillEnumFormatter<TargetType>;
