/*
 * Binds the shared enum form to BulletHeightType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class BulletHeightTypeFormatter : SkillEnumFormatter<BulletHeightType>;
