/*
 * Binds the shared enum form to BUFFUIShowPosEnum, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class BUFFUIShowPosEnumFormatter : SkillEnumFormatter<BUFFUIShowPosEnum>;
