/*
 * Binds the shared SkillEmptyRecordFormatter to BaseSkillCondition, inheriting all its behaviour.
 */
namespace SkillEditor.Formatters;

public sealed class BaseSkillConditionFormatter : SkillEmptyRecordFormatter<BaseSkillCondition>;
