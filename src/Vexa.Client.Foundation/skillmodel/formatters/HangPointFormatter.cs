/*
 * Binds the shared enum form to HangPoint, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class HangPointFormatter : SkillEnumFormatter<HangPoint>;
