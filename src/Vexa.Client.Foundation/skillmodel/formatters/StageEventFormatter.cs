/*
 * Binds the shared enum form to StageEvent, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class StageEventFormatter : SkillEnumFormatter<StageEvent>;
