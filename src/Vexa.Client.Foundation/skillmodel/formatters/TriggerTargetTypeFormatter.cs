/*
 * Binds the shared enum form to TriggerTargetType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class TriggerTargetTypeFormatter : SkillEnumFormatter<TriggerTargetType>;
