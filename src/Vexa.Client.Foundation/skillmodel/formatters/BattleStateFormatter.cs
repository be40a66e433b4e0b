/*
 * Binds the shared enum form to BattleState, written as its Int32 value.
 */
namespace SkillEditor.Formatters;

public sealed class BattleStateFormatter : SkillEnumFormatter<BattleState>;
