using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The treasure boxes of the sample map for one role: each gives its reward once, the first time the role opens it,
/// and stays hidden from the role ever after through the scene record the client hides the map's objects by.
/// </summary>
public sealed class RoleBoxes(OpenedBoxStore store, ulong pid, RoleBag bag, RoleCurrencies currencies, ILogger log)
{
    /// <summary>The failure code of an interaction with a box the role has already opened.</summary>
    public const int AlreadyOpened = 4;

    private const string SceneRecord = "userSceneLogicData";

    /// <summary>Whether the object is a box of the map that the role has already opened.</summary>
    public bool IsOpened(long box) =>
        SampleWorld.BoxRewards.ContainsKey(box) && store.Load(pid).Contains((SampleWorld.MapId, box));

    /// <summary>
    /// Opens a box of the map: its reward goes into the bag and the purse, the client is told what it got and that the
    /// box is gone; nothing for an object that is no box, or a box the role has opened before.
    /// </summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Open(long box)
    {
        if (!SampleWorld.BoxRewards.TryGetValue(box, out var rewards) || !store.TryOpen(pid, SampleWorld.MapId, box))
        {
            return [];
        }

        log.LogInformation("role {Role}: box {Box} opened and rewarded", pid, box);
        var notice = new TaskRewardNtf();
        notice.Reward.Add(rewards.Select(item => new BaseItemData { Index = item.Item, Count = item.Count }));
        var answers = new List<(ushort, IMessage)> { (GameCommand.TaskRewardNtf, notice) };
        answers.AddRange(bag.Add(rewards.Where(item => !RoleCurrencies.IsCurrency(item.Item))));
        if (currencies.Add(rewards) is { } raised)
        {
            answers.Add((GameCommand.PropSyncList, raised));
        }

        answers.Add((GameCommand.DBUpUserDatasReq, Record()));
        return answers;
    }

    /// <summary>
    /// The role's scene record: the boxes it has opened, hidden on their maps. It goes out even when none is, since the
    /// client keeps objects that it shows by this record hidden until the record has come.
    /// </summary>
    public DBUpUserDatasReq Record()
    {
        var hidden = new MapNpcOrInterShowHideDataField();
        foreach (var (map, box) in store.Load(pid))
        {
            if (!hidden.MapInterHideData.TryGetValue(map, out var boxes))
            {
                hidden.MapInterHideData[map] = boxes = new MapNpcOrInterHideData();
            }

            boxes.HideMap[(int)box] = true;
        }

        var record = new UserSceneLogicDataMD { PID = pid, GatherData = new LifeSkillMapMineDataField(), ShowHideData = hidden };
        var push = new DBUpUserDatasReq { PID = pid };
        push.DBList.Add(new DBDataModel { KeyName = SceneRecord, MsgContent = record.ToByteString() });
        return push;
    }
}
