/*
 * Binds the shared enum form to EffectType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class EffectTypeFormatter : SkillEnumFormatter<EffectType>;
