using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Tasks;
using Vexa.Client.Tests.Framework.Modules;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.Tasks.Support;
using Xunit;

namespace Vexa.Client.Tests.Tasks;

/// <summary>A task's reward notice as the reward screens hear it: a tip per item, the pop-up of the shown ones, drops for the hidden ones.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TaskRewardNoticeTests : IDisposable
{
    // A tip is heard with its item and count; the pop-up and the drops carry item records and are heard by name.
    private const string Recorder = "local M = {} function M.OnModuleMessage(self, msg, args) "
        + "if msg == 'ShowRewardTips' then Journal:Add(msg .. ' ' .. tostring(args[0]) .. ' ' .. tostring(args[1])) else Journal:Add(msg) end end return M";

    private readonly ModuleManagerScope _modules = new();
    private readonly TaskBed _bed;

    public TaskRewardNoticeTests()
    {
        foreach (var name in new[] { ModuleDef.Name.ChatModule, ModuleDef.Name.RewardsPopModule, ModuleDef.Name.DropInfoListModule })
        {
            _modules.WriteScript(name.ToString(), Recorder);
            _modules.Manager.CreateModule(name, null);
        }

        _bed = new TaskBed();
        Journal.Entries.Clear();
    }

    public void Dispose()
    {
        _bed.Dispose();
        _modules.Dispose();
    }

    public static TheoryData<long[], long[], string[]> Notices => new()
    {
        {
            [10, 2, 11, 1], [12, 5],
            ["ShowRewardTips 10 2", "ShowRewardTips 11 1", "ShowRewardTips 12 5", "OnOpenRewardsPop", "OnAddDrop"]
        },
        { [], [12, 5, 13, 1], ["ShowRewardTips 12 5", "ShowRewardTips 13 1", "OnAddDrop", "OnAddDrop"] },
        { [10, 2], [], ["ShowRewardTips 10 2", "OnOpenRewardsPop"] },
        { [], [], [] },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void Each_item_is_announced_and_only_shown_items_open_the_pop_up(long[] shown, long[] hidden, string[] heard)
    {
        var notice = new TaskRewardNtf();
        notice.Reward.Add(Items(shown));
        notice.HideReward.Add(Items(hidden));

        PlainMessages.Deliver(MsgIDEnum.TaskRewardNtfID, notice);

        Assert.Equal(heard, Journal.Entries);
    }

    private static IEnumerable<BaseItemData> Items(long[] pairs) =>
        pairs.Chunk(2).Select(pair => new BaseItemData { Index = pair[0], Count = pair[1] });
}
