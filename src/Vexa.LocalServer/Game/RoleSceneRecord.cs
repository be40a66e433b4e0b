using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The role's scene record as the client keeps it, whole: the boxes it has opened, hidden on their maps, and its use
/// of each mine it has gathered at. It goes out even when it holds nothing, since the client keeps objects that it
/// shows by this record hidden until the record has come.
/// </summary>
public sealed class RoleSceneRecord(OpenedBoxStore boxes, GatheredMineStore mines, ulong pid, ILogger log)
{
    private const string SceneRecord = "userSceneLogicData";

    /// <summary>The push of the record as it stands at <paramref name="now"/>: a mine whose reserve has come back shows none used.</summary>
    public DBUpUserDatasReq Push(long now)
    {
        var record = new UserSceneLogicDataMD { PID = pid, GatherData = Gathered(now), ShowHideData = Hidden() };
        var push = new DBUpUserDatasReq { PID = pid };
        push.DBList.Add(new DBDataModel { KeyName = SceneRecord, MsgContent = record.ToByteString() });
        return push;
    }

    /// <summary>
    /// The change of the record's gathering part alone, as a patch of the record the client holds: the client
    /// redraws its mines on a patch, where a whole record would wait for them to be made again.
    /// </summary>
    public DBUpUserDatasReq GatheringPatch(long now)
    {
        var patch = new MapModel();
        patch.Datas["GatherData"] = new MsgData { MsgID = (ulong)MsgIDEnum.LifeSkillMapMineDataFieldID, Buffer = Gathered(now).ToByteString() };
        var push = new DBUpUserDatasReq { PID = pid };
        push.DBList.Add(new DBDataModel { KeyName = SceneRecord, IsPartial = true, MsgContent = patch.ToByteString() });
        return push;
    }

    private MapNpcOrInterShowHideDataField Hidden()
    {
        var hidden = new MapNpcOrInterShowHideDataField();
        foreach (var (kept, box) in boxes.Load(pid))
        {
            if (kept is < int.MinValue or > int.MaxValue)
            {
                log.LogWarning("role {Role}: kept box row at map {Map} out of range, passed over", pid, kept);
                continue;
            }

            Hide(hidden, (int)kept, (int)box);

            // The instance is a mirror of the town that holds the town's objects under their ids, and a box opened
            // in the town stays shut there as well: shown, it would only invite an interaction that is refused.
            if (kept == SampleWorld.MapId)
            {
                Hide(hidden, MapLineHandler.InstanceMapId, (int)box);
            }
        }

        return hidden;
    }

    private static void Hide(MapNpcOrInterShowHideDataField hidden, int map, int box)
    {
        if (!hidden.MapInterHideData.TryGetValue(map, out var hiddenOnMap))
        {
            hidden.MapInterHideData[map] = hiddenOnMap = new MapNpcOrInterHideData();
        }

        hiddenOnMap.HideMap[box] = true;
    }

    private LifeSkillMapMineDataField Gathered(long now)
    {
        var gathered = new LifeSkillMapMineDataField();
        foreach (var mine in mines.Load(pid))
        {
            // The table is another program's to write as well: a row the record cannot name is passed over.
            if (mine.Map is < int.MinValue or > int.MaxValue || mine.Index is < int.MinValue or > int.MaxValue)
            {
                log.LogWarning("role {Role}: kept mine row at map {Map} index {Index} out of range, passed over", pid, mine.Map, mine.Index);
                continue;
            }

            int map = (int)mine.Map;
            int index = (int)mine.Index;
            if (!gathered.MapData.TryGetValue(map, out var onMap))
            {
                gathered.MapData[map] = onMap = new LifeSkillOneMapMineData();
            }

            onMap.Mines[index] = new LifeSkillOneMineData
            {
                MapId = map,
                MineIndex = index,
                InterId = (int)mine.InteractId,
                MineId = RoleGathering.Mines.TryGetValue(mine.InteractId, out var row) ? (int)row.MineId : 0,
                UsedReserve = RoleGathering.Reborn(mine, now) ? 0 : (int)Math.Clamp(mine.Used, 0, int.MaxValue),
                LastGatherTime = mine.LastAt,
            };
        }

        return gathered;
    }
}
