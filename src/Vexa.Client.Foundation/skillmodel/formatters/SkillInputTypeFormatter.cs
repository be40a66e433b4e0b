/*
 * Binds the shared enum form to SkillInputType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class SkillInputTypeFormatter : SkillEnumFormatter<SkillInputType>;
