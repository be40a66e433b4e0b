using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the BossSelect table, a boss selection in the older text form, its numbers and flags kept as text; no document of it is read.</summary>
public class BossSelectDataCell
{
    public string? Id;

    public int _Id = -1;

    public string? PlayMode;

    public int _PlayMode = -1;

    public string? UseBoss;

    public long _UseBoss = -1;

    public string? BossType;

    public int _BossType = -1;

    public string? Num;

    public int _Num = -1;

    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetPlayMode() => TextNumber.Read(PlayMode, ref _PlayMode);

    public long GetUseBoss() => TextNumber.Read(UseBoss, ref _UseBoss);

    public int GetBossType() => TextNumber.Read(BossType, ref _BossType);

    public int GetNum() => TextNumber.Read(Num, ref _Num);
}
