/*
 * Binds the shared enum form to BulletLabel, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class BulletLabelFormatter : SkillEnumFormatter<BulletLabel>;
