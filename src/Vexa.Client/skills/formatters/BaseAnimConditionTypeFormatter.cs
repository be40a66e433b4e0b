/*
 * Binds the shared SkillEmptyRecordFormatter to BaseAnimConditionType, inheriting all its
 * behaviour.
 */
namespace SkillEditor.Formatters;

public sealed class BaseAnimConditionTypeFormatter : SkillEmptyRecordFormatter<BaseAnimConditionType>;
