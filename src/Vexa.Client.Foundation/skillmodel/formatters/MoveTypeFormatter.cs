/*
 * Binds the shared enum form to MoveType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class MoveTypeFormatter : SkillEnumFormatter<MoveType>;
