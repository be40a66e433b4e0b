using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The treasure boxes of the sample map for one role: each gives its reward once, the first time the role opens it,
/// and stays hidden from the role ever after through the scene record the client hides the map's objects by.
/// </summary>
public sealed class RoleBoxes(OpenedBoxStore store, ulong pid, RoleBag bag, RoleCurrencies currencies, RoleSceneRecord scene, ILogger log)
{
    /// <summary>The failure code of an interaction with a box the role has already opened.</summary>
    public const int AlreadyOpened = 4;

    /// <summary>Whether the object is a box of the map that the role has already opened.</summary>
    public bool IsOpened(long box) =>
        SampleWorld.BoxRewards.ContainsKey(box) && store.Load(pid).Contains(((long)SampleWorld.MapId, box));

    /// <summary>
    /// Opens a box of the map: its reward goes into the bag and the purse, the client is told what it got and that the
    /// box is gone; nothing for an object that is no box, or a box the role has opened before.
    /// </summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Open(long box, long now)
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

        answers.Add((GameCommand.DBUpUserDatasReq, Record(now)));
        return answers;
    }

    /// <summary>The role's scene record, with the boxes it has opened hidden on their maps.</summary>
    public DBUpUserDatasReq Record(long now) => scene.Push(now);
}
