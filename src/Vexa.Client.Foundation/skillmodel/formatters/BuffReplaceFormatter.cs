/*
 * Binds the shared enum form to BuffReplace, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class BuffReplaceFormatter : SkillEnumFormatter<BuffReplace>;
