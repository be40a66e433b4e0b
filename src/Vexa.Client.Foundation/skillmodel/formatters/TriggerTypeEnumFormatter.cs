/*
 * Binds the shared enum form to TriggerTypeEnum, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class TriggerTypeEnumFormatter : SkillEnumFormatter<TriggerTypeEnum>;
