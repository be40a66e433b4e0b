using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the SkillType table, a skill type limit with its numbers kept as text; no document of it is read.</summary>
public class SkillTypeDataCell
{
    public string? ID;

    public int _ID = -1;

    public string? LimitNum;

    public int _LimitNum = -1;

    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetLimitNum() => TextNumber.Read(LimitNum, ref _LimitNum);
}
