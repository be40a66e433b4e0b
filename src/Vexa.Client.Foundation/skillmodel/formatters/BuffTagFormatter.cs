/*
 * Binds the shared enum form to BuffTag, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class BuffTagFormatter : SkillEnumFormatter<BuffTag>;
