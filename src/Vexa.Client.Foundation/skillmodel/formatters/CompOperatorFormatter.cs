/*
 * Binds the shared enum form to CompOperator, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class CompOperatorFormatter : SkillEnumFormatter<CompOperator>;
