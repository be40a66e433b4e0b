/*
 * Binds the shared enum form to SkillTag, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class SkillTagFormatter : SkillEnumFormatter<SkillTag>;
