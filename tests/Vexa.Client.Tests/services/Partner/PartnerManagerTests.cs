using Vector3 = System.Numerics.Vector3;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which these rely on because they change
/// singletons and the static OpenTopWidget.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class PartnerManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    private readonly List<object?> _listUpdates = [];
    /// <summary>
    /// Filled by the OpenTopWidget hook, so a test sees which widget was asked for without one
    /// being opened.
    /// </summary>
    private readonly List<(string Name, object? Arg)> _opened = [];
    /// <summary>
    /// Kept in a field because RemoveListener in Dispose needs the same delegate that was added.
    /// </summary>
    private readonly Action<object?> _onListUpdate;
    /// <summary>
    /// Controllers made by Partner, gathered so that Dispose can release them even when a test
    /// stops at a failed assertion.
    /// </summary>
    private readonly List<EntityCtrlBase> _controllers = [];

    public PartnerManagerTests()
    {
        _onListUpdate = arg => _listUpdates.Add(arg);
        GlobalEvent.OnPartnerListUpdate.AddListener(_onListUpdate);
        FixMessageManager.Instance.BuildCaches();
        PartnerManager.OpenTopWidget = (name, arg) => _opened.Add((name, arg));
        PartnerManager.Instance.Init();
    }

    /// <summary>
    /// Asks for the instance on each use instead of storing it, as Dispose makes Singletons forget
    /// the manager after each test.
    /// </summary>
    private static PartnerManager Team => PartnerManager.Instance;

    public void Dispose()
    {
        try
        {
            // Controllers are released first, while the manager and the host still exist.
            foreach (var controller in _controllers)
            {
                controller.Release();
            }

            PartnerManager.Instance.Release();
            Singletons.Forget<PartnerManager>();
            PartnerManager.OpenTopWidget = null;
            FixMessageManager.Instance.ReleaseCaches();
            GlobalEvent.OnPartnerListUpdate.RemoveListener(_onListUpdate);
        }
        finally
        {
            // In a finally block, so the log capture and the host are let go even if a release
            // above throws.
            _log.Dispose();
            _host.Dispose();
        }
    }

    [Fact]
    public void Pushes_keep_only_partners_in_battle_or_on_the_field_and_announce_only_real_changes()
    {
        // One push with three records gives a single announcement, with null as its argument. The
        // assisting partner is not kept, so its star reads 0 although 5 was sent.
        PushPartners((1, 11, PartnerState.InBattle, 3), (2, 12, PartnerState.Concretization, 4), (3, 13, PartnerState.Assist, 5));
        Assert.Equal([null], _listUpdates);
        Assert.Equal((3, 4, 0), (Team.GetPartnerStarById(11), Team.GetPartnerStarById(12), Team.GetPartnerStarById(13)));

        // Neither state belongs to the team and neither partner was held, so nothing changes and
        // the count stays at one.
        PushPartners((3, 13, PartnerState.Assist, 5), (4, 14, PartnerState.DefaultState, 1));
        Assert.Single(_listUpdates);

        // A partner already held drops out when its state turns to Assist; that is a real change
        // and is announced.
        PushPartners((1, 11, PartnerState.Assist, 3));
        Assert.Equal(2, _listUpdates.Count);
        Assert.Equal(0, Team.GetPartnerStarById(11));

        // The key carries the record ID, 2, while the star is looked up by configuration index,
        // 12.
        FixMessageManager.Instance.HandleFixMessageCS(new Push().Delete("partner:2").Message);
        Assert.Equal(3, _listUpdates.Count);
        Assert.Equal(0, Team.GetPartnerStarById(12));
        // With the team empty, the line-up is one null, the free first slot, and not an empty
        // list.
        Assert.Equal([null], Team.GetInPlayedPartners());
    }

    /// <summary>Partners as (configuration id, state); the line-up by configuration id, 0 for the empty first slot.</summary>
    public static TheoryData<(long Index, PartnerState State)[], long[]> LineUps => new()
    {
        { [(11, PartnerState.InBattle)], [0, 11] },
        { [(11, PartnerState.InBattle), (12, PartnerState.InBattle)], [0, 11, 12] },
        { [(11, PartnerState.InBattle), (12, PartnerState.InBattle), (13, PartnerState.InBattle)], [11, 12, 13] },
        { [(11, PartnerState.InBattle), (12, PartnerState.Concretization)], [12, 11] },
        { [(11, PartnerState.InBattle), (12, PartnerState.InBattle), (13, PartnerState.Concretization)], [13, 11, 12] },
        { [], [0] },
    };

    /// <summary>
    /// A partner in Concretization leads and the others follow in order: 11 and 12 in battle with
    /// 13 on the field give 13, 11, 12. With nobody on the field, one or two partners get an empty
    /// slot in front, but three fill the line-up without it.
    /// </summary>
    [Theory]
    [MemberData(nameof(LineUps))]
    public void The_line_up_puts_the_partner_on_the_field_first_and_keeps_a_first_slot_for_one(
        (long Index, PartnerState State)[] partners, long[] expected)
    {
        // Record IDs are numbered from 1 by position, so they differ from the configuration ids
        // that the expectation uses.
        PushPartners(partners.Select((p, i) => ((ulong)(i + 1), p.Index, p.State, 1)).ToArray());

        Assert.Equal(expected, Team.GetInPlayedPartners().Select(p => p?.Index ?? 0));
        Assert.Equal(expected, Team.InBattlePartners.Select(p => p?.Index ?? 0));
    }

    [Fact]
    public void A_new_partner_on_the_field_in_the_same_line_up_turns_the_order_and_a_changed_line_up_is_rebuilt()
    {
        PushPartners((1, 11, PartnerState.Concretization, 1), (2, 12, PartnerState.InBattle, 1), (3, 13, PartnerState.InBattle, 1));
        Assert.Equal([11L, 12, 13], Indexes(Team.GetInPlayedPartners()));

        // Partner 13 is not in this push and stays as it was. The members are the same, so the old
        // order 11, 12, 13 is rotated until 12 leads, giving 12, 13, 11; building it afresh would
        // give 12, 11, 13.
        PushPartners((1, 11, PartnerState.InBattle, 1), (2, 12, PartnerState.Concretization, 2));
        var turned = Team.GetInPlayedPartners();
        Assert.Equal([12L, 13, 11], Indexes(turned));
        Assert.Equal(2, turned[0]!.CurStar); // the fresh record, not the one held before

        // Partner 14 changes the membership, so the rotated order is dropped: the one on the field
        // comes first, then 11, 13, 14.
        PushPartners((4, 14, PartnerState.InBattle, 1));
        Assert.Equal([12L, 11, 13, 14], Indexes(Team.GetInPlayedPartners()));
    }

    [Fact]
    public void A_successful_concretisation_is_announced_and_opens_the_appeared_widget_and_a_failed_one_does_nothing()
    {
        var replies = new List<(PartnerConcretizeRet, long)>();
        Action<PartnerConcretizeRet, long> onReply = (ret, index) => replies.Add((ret, index));
        GlobalEvent.OnMsgPartnerConcretizeRet.AddListener(onReply);
        try
        {
            // A refusal raises neither the event nor the widget, which the two empty lists confirm
            // before the successful reply is sent.
            Deliver(MsgIDEnum.PartnerConcretizeRetID, new PartnerConcretizeRet { Index = 12, Ret = PartnerOperate.OpFailInCoolDown });
            Assert.Empty(replies);
            Assert.Empty(_opened);

            var ok = new PartnerConcretizeRet { Index = 12, Ret = PartnerOperate.OpOk, Start = 5, End = 9 };
            Deliver(MsgIDEnum.PartnerConcretizeRetID, ok);

            Assert.Equal([(ok, 12L)], replies);
            // The argument is boxed, and a boxed long equals another boxed long but not an int of
            // the same value, hence the 12L.
            Assert.Equal([(PartnerManager.AppearedWidget, (object?)12L)], _opened);
        }
        finally
        {
            GlobalEvent.OnMsgPartnerConcretizeRet.RemoveListener(onReply);
        }
    }

    [Fact]
    public void Temporary_partners_and_switch_times_are_passed_on_and_after_release_nothing_is_heard()
    {
        var switches = new List<PartnerSwitchEndTimeNtf>();
        Action<PartnerSwitchEndTimeNtf> onSwitch = switches.Add;
        GlobalEvent.OnPartnerSwitchEndTimeNtf.AddListener(onSwitch);
        try
        {
            var temp = new TempPartnerCreateNtf { List = { new PartnerMD { Index = 30 } } };
            Deliver(MsgIDEnum.TempPartnerCreateNtfID, temp);
            var endTime = new PartnerSwitchEndTimeNtf { EndTime = 1234 };
            Deliver(MsgIDEnum.PartnerSwitchEndTimeNtfID, endTime);
            // Temporary partners are announced with the message itself as argument, where ordinary
            // pushes pass null.
            Assert.Equal([temp], _listUpdates);
            Assert.Equal([endTime], switches);
            // The temporary partner is passed on but not stored, so its star stays 0.
            Assert.Equal(0, Team.GetPartnerStarById(30));

            // Dispose calls Release again after this, so the manager has to bear being released
            // twice.
            Team.Release();
            Deliver(MsgIDEnum.PartnerSwitchEndTimeNtfID, endTime);
            PushPartners((1, 11, PartnerState.InBattle, 3));
            // Both counts still stand at one, so the message and the push sent after the release
            // reached no listener.
            Assert.Single(switches);
            Assert.Single(_listUpdates);
        }
        finally
        {
            GlobalEvent.OnPartnerSwitchEndTimeNtf.RemoveListener(onSwitch);
        }
    }

    [Fact]
    public void The_field_partners_controller_is_held_while_its_unit_lives_and_a_reset_forgets_the_team()
    {
        PushPartners((1, 11, PartnerState.Concretization, 1), (2, 12, PartnerState.InBattle, 1));
        // The index ties a controller to its pushed record: 12 is in battle and 11 on the field,
        // so creating the first must leave CurConcretizationPartner null.
        var inBattle = Partner(entityId: 2, index: 12);
        var onField = Partner(entityId: 1, index: 11);

        GlobalEvent.OnPartnerCreate.Invoke(inBattle);
        Assert.Null(Team.CurConcretizationPartner);
        GlobalEvent.OnPartnerCreate.Invoke(onField);
        Assert.Same(onField, Team.CurConcretizationPartner);

        // The leaving of another partner's unit must not clear the one held.
        GlobalEvent.OnPartnerLeave.Invoke(inBattle);
        Assert.Same(onField, Team.CurConcretizationPartner);
        GlobalEvent.OnPartnerLeave.Invoke(onField);
        Assert.Null(Team.CurConcretizationPartner);

        // The controller is held again and a line-up worked out, so that the reset has something
        // to forget.
        GlobalEvent.OnPartnerCreate.Invoke(onField);
        Team.GetInPlayedPartners();
        Team.Reset();
        Assert.Null(Team.CurConcretizationPartner);
        Assert.Empty(Team.InBattlePartners);
        Assert.Equal(0, Team.GetPartnerStarById(12));
    }

    /// <summary>
    /// An empty slot becomes 0, which keeps its position visible in the comparison.
    /// </summary>
    private static long[] Indexes(List<PartnerMD?> lineUp) => lineUp.Select(p => p?.Index ?? 0).ToArray();

    /// <summary>
    /// Puts all records into one push and hands it over once, so tests can count one announcement
    /// per call. Each record is stored under "partner:" and its ID, the key a later delete has to
    /// name.
    /// </summary>
    private static void PushPartners(params (ulong Id, long Index, PartnerState State, int Star)[] partners)
    {
        var push = new Push();
        foreach (var (id, index, state, star) in partners)
        {
            push.Whole("partner:" + id, new PartnerMD { ID = id, Index = index, State = state, CurStar = star });
        }

        FixMessageManager.Instance.HandleFixMessageCS(push.Message);
    }

    /// <summary>
    /// Unlocks the queue, adds the message and runs one update, so the handlers have finished when
    /// this returns and a test can assert straight away.
    /// </summary>
    private static void Deliver(MsgIDEnum id, Google.Protobuf.IMessage message)
    {
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)id, data = message, messageName = id.ToString() });
        NetworkManager.Instance.OnMyUpdate();
    }

    /// <summary>
    /// Builds a controller for a partner entity. Create comes first because it supplies the
    /// attributes that the index is written to, and the index is set before the controller receives
    /// the data.
    /// </summary>
    private PartnerCtrlGroup Partner(ulong entityId, uint index)
    {
        var data = new VitalSignData();
        data.Create(entityId, E_EntityType.Partner, true);
        data.Attrs!.CacheUIntMap("Index", index);
        var controller = new PartnerCtrlGroup();
        controller.Create(data, Vector3.Zero);
        _controllers.Add(controller);
        return controller;
    }
}
