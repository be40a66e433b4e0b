/*
 * Binds the shared enum form to SpecEffectScale, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class SpecEffectScaleFormatter : SkillEnumFormatter<SpecEffectScale>;
