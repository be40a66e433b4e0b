/*
 * Binds the shared enum form to SpTimeShowTypeEnum, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class SpTimeShowTypeEnumFormatter : SkillEnumFormatter<SpTimeShowTypeEnum>;
