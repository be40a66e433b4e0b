using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the EtchSkill table, an etching skill with its numbers kept as text; no document of it is read.</summary>
public class EtchSkillDataCell
{
    public string? Id;

    public int _Id = -1;

    public string? BattleSkillID;

    public int _BattleSkillID = -1;

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetBattleSkillID() => TextNumber.Read(BattleSkillID, ref _BattleSkillID);
}
