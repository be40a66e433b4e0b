/*
 * Binds the shared enum form to MoveLabel, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class MoveLabelFormatter : SkillEnumFormatter<MoveLabel>;
