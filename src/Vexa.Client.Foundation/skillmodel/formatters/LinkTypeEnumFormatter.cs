/*
 * Binds the shared enum form to LinkTypeEnum, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class LinkTypeEnumFormatter : SkillEnumFormatter<LinkTypeEnum>;
