/*
 * Binds the shared SkillEmptyRecordFormatter to BaseConfig, inheriting all its behaviour.
 */
namespace SkillEditor.Formatters;

public sealed class BaseConfigFormatter : SkillEmptyRecordFormatter<BaseConfig>;
