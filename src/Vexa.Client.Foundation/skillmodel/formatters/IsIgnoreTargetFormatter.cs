/*
 * Binds the shared enum form to IsIgnoreTarget, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class IsIgnoreTargetFormatter : SkillEnumFormatter<IsIgnoreTarget>;
