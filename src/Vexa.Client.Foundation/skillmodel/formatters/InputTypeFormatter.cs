/*
 * Binds the shared enum form to InputType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class InputTypeFormatter : SkillEnumFormatter<InputType>;
