/*
 * Binds the shared enum form to DamageType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class DamageTypeFormatter : SkillEnumFormatter<DamageType>;
