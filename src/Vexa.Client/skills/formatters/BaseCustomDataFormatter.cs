/*
 * Binds the shared SkillEmptyRecordFormatter to BaseCustomData, inheriting all its behaviour.
 */
namespace SkillEditor.Formatters;

public sealed class BaseCustomDataFormatter : SkillEmptyRecordFormatter<BaseCustomData>;
