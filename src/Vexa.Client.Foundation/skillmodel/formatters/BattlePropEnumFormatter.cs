/*
 * Binds the shared enum form to BattlePropEnum, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class BattlePropEnumFormatter : SkillEnumFormatter<BattlePropEnum>;
