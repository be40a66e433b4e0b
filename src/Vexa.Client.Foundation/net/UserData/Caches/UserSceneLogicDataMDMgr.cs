using ProtoMsg;
using Vexa.Client.Framework;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's scene-logic record (gathering points per map); a patch refreshes what shows them.</summary>
public sealed class UserSceneLogicDataMDMgr : MDMgrBase<UserSceneLogicDataMD, ulong>
{
    private readonly UserDataContext _context;

    internal UserSceneLogicDataMDMgr(UserDataContext context)
        : base(7601) => _context = context;

    public UserSceneLogicDataMD? GetUserMapData() => First();

    /// <summary>The gathering data of one map, or none.</summary>
    public LifeSkillOneMapMineData? GetLifeSkillOneMapMineData(int mapID) =>
        GetUserMapData()?.GatherData?.MapData.GetValueOrDefault(mapID);

    public override void Update(string keyname)
    {
        FoundationEvents.OnMapMineChange.Invoke(0);
        FoundationEvents.OnFreshServerEntityVisiable.Invoke(0);
        if (GetLifeSkillOneMapMineData(_context.Environment.CurrentMapId) is not { } mines)
        {
            return;
        }

        foreach (var mine in mines.Mines.Values)
        {
            VexaDebug.Log("FFA500", "矿点信息同步", "InterId", mine.InterId, "MineId", mine.MineId, "MineIndex", mine.MineIndex, "UsedReserve", mine.UsedReserve);
        }
    }

    protected override ulong KeyOf(UserSceneLogicDataMD record) => record.PID;
}
