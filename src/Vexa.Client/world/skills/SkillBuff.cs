using SGF.Time;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Skills;

/// <summary>One server-driven buff on a unit: its document, its level, its stacks, shield and live time.</summary>
public sealed class SkillBuff
{
    public ulong RuntimeID;

    /// <summary>The buff's configuration id.</summary>
    public long BuffID;

    /// <summary>At least 1.</summary>
    public int RuntimeLv = 1;

    public readonly BuffInfo buffInfo = new();

    /// <summary>Server time (Unix milliseconds) at which the buff started.</summary>
    public long startTime;

    /// <summary>Milliseconds the buff lives from its start.</summary>
    public long liveTime;

    public int stackCount = 1;

    public int shieldVal;

    public bool IsReleased;

    /// <summary>The stacks as the server sent them; 0 once the buff has ended.</summary>
    public int StackCount => IsReleased ? 0 : stackCount;

    /// <summary>The configured time in milliseconds, 0 before the document has arrived.</summary>
    public int MaxTime => buffInfo.Cfg?.Time ?? 0;

    /// <summary>Milliseconds left: negative once over.</summary>
    public long GetEndime() => startTime + liveTime - TimeUtils.ServerNowStampMilli;

    /// <summary>The icon's sprite name from the buff's description row, empty without one.</summary>
    public string GetBuffIconPath() =>
        LocalDataManager.Instance.GetBuffDescDataCellBySkillIdAndLevel((int)BuffID, RuntimeLv)?.IconPath ?? string.Empty;
}
