/*
 * Binds the shared enum form to BuffConfront, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class BuffConfrontFormatter : SkillEnumFormatter<BuffConfront>;
