using ProtoMsg;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Framework.Time;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>
/// A unit's skill runtime steps what its controllers were given after it was made, in this life or an earlier one:
/// a buff the server creates, a slot made on demand.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillDispatcherStepTests : IDisposable
{
    private const int BuffId = 9001;

    private readonly TimeProvider _previousClock = TimeUtils.Clock;
    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly SkillDispatcher _runtime = new();
    private readonly List<int> _stacksUpdated = [];

    public SkillDispatcherStepTests()
    {
        TimeUtils.Clock = new TestClock(DateTimeOffset.FromUnixTimeMilliseconds(1_000_000), TimeZoneInfo.Utc);
        _data.Create(31);
        _bed.Config.PutText("Config/Skill/Buff_" + BuffId,
            """{ "config": { "IsDebuff": false, "Time": 10000, "GlobalShows": [ { "GlobalShowType": 0, "BUFF_SpecialBUFFUI": { "BUFFUIShowDetailsList": [ { "BUFFUIPos": 1, "BuffUIShowDetails": 7 } ] } } ] } }""");
    }

    public void Dispose()
    {
        _runtime.Release();
        TimeUtils.Clock = _previousClock;
        _bed.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_buff_created_after_the_runtime_was_made_is_stepped_by_the_runtime(int lives)
    {
        // An earlier life leaves the controller's buff table made: the next buff goes into it.
        for (var life = 1; life < lives; life++)
        {
            Live();
            _runtime.Release();
        }

        Live();
        Sync(Int32("StackCount", 4));
        _runtime.EnterFrame();
        _runtime.EnterFrame();

        Assert.Equal([4], _stacksUpdated);
    }

    [Fact]
    public void A_slot_made_on_demand_after_the_runtime_was_made_counts_its_cooldown_down_at_the_runtimes_step()
    {
        _runtime.Create(_data, null);
        var slot = _runtime.skillUnitController!.GetSkillUnit(1002);
        slot.containerBtnCD = 1f;

        _runtime.EnterFrame();

        Assert.InRange(slot.containerBtnCD, 0f, 0.999f);
    }

    // A life of the unit: the runtime made, and a buff created by the server when asked.
    private void Live()
    {
        _runtime.Create(_data, null);
        _runtime.skillController!.ActionOnBuffUpdate = buff => _stacksUpdated.Add(buff.StackCount);
        _runtime.skillController.OnBuffCreateRet(new BuffCreateRet { RuntimeID = 7, BuffID = BuffId, RuntimeLv = 1, OwnerEntityID = 31, BuilderID = 40 });
        _bed.Config.RunResourceQueues();
        _bed.Config.Loader.CompleteAll();
    }

    private void Sync(params BlackBoardNode[] entries)
    {
        var message = new RuntimeSyncRet { RuntimeID = 7, RuntimeType = RuntimeEnumType.Buff };
        message.BlackList.AddRange(entries);
        _runtime.skillController!.OnSkillRuntimeSync(message);
    }

    private static BlackBoardNode Int32(string key, int value) => new() { Key = key, Int32Value = value };
}
