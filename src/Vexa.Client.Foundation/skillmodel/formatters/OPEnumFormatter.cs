/*
 * Binds the shared enum form to OPEnum, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class OPEnumFormatter : SkillEnumFormatter<OPEnum>;
