namespace Vexa.LocalServer.Storage;

/// <summary>One server group: its area, name, load (negative: in maintenance), marks and opening time in Unix seconds.</summary>
public sealed record GroupRecord(uint GroupId, ulong AreaId, string AreaName, string Name, int Load, bool IsRecommend, bool IsNew, long CreateTime)
{
    public bool IsInMaintenance => Load < 0;
}
