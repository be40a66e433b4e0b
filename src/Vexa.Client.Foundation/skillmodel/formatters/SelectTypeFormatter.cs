/*
 * Binds the shared enum form to SelectType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class SelectTypeFormatter : SkillEnumFormatter<SelectType>;
