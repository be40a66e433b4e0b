/*
 * Binds the shared enum form to MonsterType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class MonsterTypeFormatter : SkillEnumFormatter<MonsterType>;
