/*
 * Binds the shared enum form to AnimState, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class AnimStateFormatter : SkillEnumFormatter<AnimState>;
