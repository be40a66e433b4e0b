/*
 * Binds the shared enum form to TransTargetIsHit, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class TransTargetIsHitFormatter : SkillEnumFormatter<TransTargetIsHit>;
