using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the BossTypeNum table, a number of bosses per type in the older text form, its numbers and flags kept as text; no document of it is read.</summary>
public class BossTypeNumDataCell
{
    public string? Id;

    public int _Id = -1;

    public string? PlayMode;

    public int _PlayMode = -1;

    public string? BossType;

    public int _BossType = -1;

    public string? OnlyOnce;

    public string? MaxNum;

    public int _MaxNum = -1;

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetPlayMode() => TextNumber.Read(PlayMode, ref _PlayMode);

    public int GetBossType() => TextNumber.Read(BossType, ref _BossType);

    public bool GetOnlyOnce() => TextNumber.ReadFlag(OnlyOnce);

    public int GetMaxNum() => TextNumber.Read(MaxNum, ref _MaxNum);
}
