/*
 * Binds the shared enum form to TriggerStageEnum, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class TriggerStageEnumFormatter : SkillEnumFormatter<TriggerStageEnum>;
