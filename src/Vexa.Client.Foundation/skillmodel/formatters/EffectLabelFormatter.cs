/*
 * Binds the shared enum form to EffectLabel, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class EffectLabelFormatter : SkillEnumFormatter<EffectLabel>;
