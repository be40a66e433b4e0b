/*
 * Binds the shared SkillEmptyRecordFormatter to BaseShap, inheriting all its behaviour.
 */
namespace SkillEditor.Formatters;

public sealed class BaseShapFormatter : SkillEmptyRecordFormatter<BaseShap>;
