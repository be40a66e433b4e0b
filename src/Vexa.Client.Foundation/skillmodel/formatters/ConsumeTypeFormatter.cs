/*
 * Binds the shared enum form to ConsumeType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class ConsumeTypeFormatter : SkillEnumFormatter<ConsumeType>;
