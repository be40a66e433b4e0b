/*
 * Binds the shared enum form to EnumSkillSlotSpShow, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class EnumSkillSlotSpShowFormatter : SkillEnumFormatter<EnumSkillSlotSpShow>;
