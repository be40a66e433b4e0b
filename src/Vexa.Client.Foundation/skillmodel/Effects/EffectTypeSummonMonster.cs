/*
 * Carries the parameters of one summon: the positions, the unit's ID and its faction relation.
 */
namespace SkillEditor;

/// <summary>Summons a unit at positions.</summary>
public sealed class EffectTypeSummonMonster : BaseEffectType
{
    public CenterPosArray CenterPosArray = new();

    public int FactionRelation = -1;

    public int SummonID;

    public OutputKey OutputKey = new();
}
