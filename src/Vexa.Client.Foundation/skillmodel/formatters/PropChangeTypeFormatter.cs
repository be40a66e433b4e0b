/*
 * Binds the shared enum form to PropChangeType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class PropChangeTypeFormatter : SkillEnumFormatter<PropChangeType>;
