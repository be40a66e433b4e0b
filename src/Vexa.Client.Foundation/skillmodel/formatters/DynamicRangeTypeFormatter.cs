/*
 * Binds the shared enum form to DynamicRangeType, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class DynamicRangeTypeFormatter : SkillEnumFormatter<DynamicRangeType>;
