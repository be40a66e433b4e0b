/*
 * Carries the faction id of a holder whose kind is BUFF_ChangeFaction.
 */
namespace SkillEditor;

/// <summary>A faction change.</summary>
public sealed class GlobalShowBUFF_ChangeFaction : GlobalShowTypeSerialize
{
    public int FactionID;
}
