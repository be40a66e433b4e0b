/*
 * Binds the shared enum form to BuffLabel, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class BuffLabelFormatter : SkillEnumFormatter<BuffLabel>;
