/*
 * Binds the shared enum form to TriRuntimeType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class TriRuntimeTypeFormatter : SkillEnumFormatter<TriRuntimeType>;
