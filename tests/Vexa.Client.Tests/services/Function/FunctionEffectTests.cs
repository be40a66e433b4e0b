/*
 * Checks how GlobalFunctionManager runs effects and when it reports their end to the server.
 * Effects start from a table row, a task record, a server push or a direct call with type and
 * arguments. A handler looked up by type does the work, and its completion callback starts the
 * follow-up rows or sends the end report. FunctionBed records what is sent, while the constructor
 * here wraps the ReleaseSkill handler to log the ids it runs. Later tests exercise single handlers
 * against NPCs, scene objects, global events and the tip queue.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using FunctionType = Vexa.Client.Tasks.Task.FunctionType;

namespace Vexa.Client.Tests.Services.Function;

[Collection(SharedStateCollection.Name)]
public sealed class FunctionEffectTests : IDisposable
{
    // Row 10 completes at once and chains 11 and 12; rows 20 and 21 name each other; row 30 has no client handler;
    // rows 40 to 42 make a diamond and row 50 names row 51 twice.
    private const string Rows = """
        [
          { "ID": 40, "Effecttype": 1, "NextID": [41, 42] },
          { "ID": 41, "Effecttype": 1, "NextID": [42] },
          { "ID": 42, "Effecttype": 1 },
          { "ID": 50, "Effecttype": 1, "NextID": [51, 51] },
          { "ID": 51, "Effecttype": 1 },
          { "ID": 10, "Effecttype": 1, "NextID": [11, 12] },
          { "ID": 11, "Effecttype": 1 },
          { "ID": 12, "Effecttype": 1 },
          { "ID": 20, "Effecttype": 1, "NextID": [21] },
          { "ID": 21, "Effecttype": 1, "NextID": [20] },
          { "ID": 30, "Effecttype": 2 },
          { "ID": 70, "Effecttype": 1, "WaitEnd": true },
          { "ID": 71, "Effecttype": 1 }
        ]
        """;

    /// <summary>
    /// Started by the initialiser, so the handlers are already registered when the constructor body
    /// reads the map.
    /// </summary>
    private readonly FunctionBed _bed = new(Rows);
    private readonly List<int> _ran = [];

    public FunctionEffectTests()
    {
        // The real handler is fetched before the next statement replaces it in the map; the
        // wrapper still calls it, so effects complete as usual.
        var release = _bed.Functions.FunctionMap[(int)FunctionType.ReleaseSkill];
        _bed.Functions.SetFunctionEvent((int)FunctionType.ReleaseSkill, (type, id, args, done, entity) =>
        {
            // Noted before the call, because the handler can complete at once and run the
            // follow-up rows before it returns; noted afterwards, a row would appear behind its
            // own follow-ups.
            _ran.Add(id);
            return release(type, id, args, done, entity);
        });
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Joining stops at the first gap: in the first case "c" is dropped because the second argument
    /// is empty, and an empty first argument gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("a", "", "c", "a")]
    [InlineData("a", "b", "", "a,b")]
    [InlineData("", "b", "c", "")]
    [InlineData("1", "2", "3", "1,2,3")]
    public void The_argument_text_joins_the_arguments_up_to_the_first_empty_one(string a, string b, string c, string text) =>
        Assert.Equal(text, EffectArguments.Join(a, b, c));

    [Fact]
    public void All_ten_arguments_join_in_order() =>
        Assert.Equal("a,b,c,d,e,f,g,h,i,j", EffectArguments.Join("a", "b", "c", "d", "e", "f", "g", "h", "i", "j"));

    [Fact]
    public void A_row_that_completes_runs_its_follow_ups_in_order_and_a_loop_stops_at_a_row_still_running()
    {
        // Row 10 starts 11 and then 12 from its completion. Row 20 starts 21, which names 20
        // again, and the chain stops there because 20 has not finished yet.
        Assert.True(_bed.Functions.DoFunction(10, 7));
        Assert.True(_bed.Functions.DoFunction(20, 7));

        Assert.Equal([10, 11, 12, 20, 21], _ran);
        Assert.Empty(_bed.Sent);
    }

    [Fact]
    public void A_loop_of_rows_is_cut_with_a_warning_naming_the_row_it_comes_back_to()
    {
        using var log = new LogCapture();

        // The cut is no failure for the caller: the call still returns true, and the warning names
        // 20, the row the loop came back to.
        Assert.True(_bed.Functions.DoFunction(20, 7));

        var warning = Assert.Single(log.TextsAt(LogLevel.Warning), line => line.Contains("effect row", StringComparison.Ordinal));
        Assert.Contains("20", warning, StringComparison.Ordinal);
        Assert.Equal([20, 21], _ran);
    }

    /// <summary>
    /// Row 40 runs 41, which runs 42, and then 40 runs 42 itself. The loop guard concerns rows
    /// still running, so a finished row may run again.
    /// </summary>
    [Theory]
    [InlineData(40, new[] { 40, 41, 42, 42 })]
    [InlineData(50, new[] { 50, 51, 51 })]
    public void Every_follow_up_a_row_names_runs_also_a_row_named_twice(int row, int[] ran)
    {
        Assert.True(_bed.Functions.DoFunction(row, 7));

        Assert.Equal(ran, _ran);
    }

    [Fact]
    public void A_task_effect_record_runs_its_type_with_effect_id_0_its_arguments_up_to_the_first_gap_and_no_completion()
    {
        var heard = new List<(int Id, string Args, bool HasCompletion, ulong Entity)>();
        // Takes the place of the constructor's wrapper for this test, to see the arguments as the
        // handler receives them.
        _bed.Functions.SetFunctionEvent((int)FunctionType.ReleaseSkill, (type, id, args, done, entity) =>
        {
            heard.Add((id, args, done is not null, entity));
            return true;
        });
        // Args3 is left unset, so the joined text stops at "7,8" and the "9" never reaches the
        // handler.
        var record = new Vexa.Client.Tasks.EffectJsonData { EffectType = FunctionType.ReleaseSkill, Args1 = "7", Args2 = "8", Args4 = "9" };

        Assert.True(_bed.Functions.ExecuteClient(record, 42));

        Assert.Equal([(0, "7,8", false, 42UL)], heard);
        Assert.Empty(_bed.Ends());
    }

    [Fact]
    public void A_type_without_handler_reports_its_end_byte_exact_to_the_space_server()
    {
        // Row 30 is in the table but its type has no handler. The call returns false, yet the end
        // is still sent so that the server is not left waiting.
        Assert.False(_bed.Functions.DoFunction(30, 7));

        var (server, cmd, bytes) = Assert.Single(_bed.Sent);
        Assert.Equal((ServerType.ServerTypeSpace, (int)MsgIDEnum.CurEffOverReqID), (server, cmd));
        // Comparing the serialised bytes covers the whole message and not just the two fields
        // named here.
        Assert.Equal(new CurEffOverReq { EffectID = 30, OptIndex = 0 }.ToByteArray(), bytes);
    }

    /// <summary>
    /// Both rows run and return true; the difference is WaitEnd, which row 70 sets and row 71
    /// leaves out.
    /// </summary>
    [Theory]
    [InlineData(70, new[] { 70 })]
    [InlineData(71, new int[0])]
    public void A_row_run_for_the_server_reports_its_completion_only_when_the_row_waits_for_it(int row, int[] ends)
    {
        Assert.True(_bed.Functions.ExecuteServerCall(row));

        Assert.Equal([row], _ran);
        Assert.Equal(ends, _bed.Ends().Select(end => end.EffectID));
    }

    [Fact]
    public void A_row_the_table_lacks_runs_nothing_for_the_server()
    {
        // Unlike a row whose type has no handler, a missing row sends no end report.
        Assert.False(_bed.Functions.ExecuteServerCall(99));

        Assert.Empty(_ran);
        Assert.Empty(_bed.Sent);
    }

    [Fact]
    public void A_chosen_option_is_reported_with_the_effect()
    {
        // No effect 44 was started: the event alone makes the service send a report, with the
        // option as OptIndex.
        GlobalEvent.OnSelectEffect.Invoke(44, 2);

        Assert.Equal([new CurEffOverReq { EffectID = 44, OptIndex = 2 }], _bed.Ends());
    }

    [Theory]
    [InlineData(true, 61)]
    [InlineData(false, 63)]
    public void A_pushed_effect_reports_its_end_only_when_the_server_waits_and_one_it_does_not_wait_for_stays_silent(bool waitEnd, int id)
    {
        // The service keeps the first word on an id for as long as it lives, so each row names an id of its own.
        var push = new UserCurEffNotify { ObjID = 3, Data = new EffectData { ID = id, WaitEnd = waitEnd, Effecttype = (int)FunctionType.ReleaseSkill } };

        // The queue must be unlocked before OnMyUpdate can hand the message to the service.
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)MsgIDEnum.UserCurEffNotifyID, data = push, messageName = "UserCurEffNotify" });
        NetworkManager.Instance.OnMyUpdate();
        GlobalEvent.OnEffectEnd.Invoke(id);

        // A waited-for effect reports once and its entry goes, so the later end is reported as an unknown id's;
        // one the server does not wait for keeps its entry and no end of it is ever sent.
        Assert.Equal(waitEnd ? [id, id] : [], _bed.Ends().Select(end => end.EffectID));
        // An entry left behind marks the id as one to keep silent about; for a waited-for effect
        // the entry is gone.
        Assert.Equal(!waitEnd, _bed.Functions.EffectStatus.ContainsKey(id));
    }

    [Fact]
    public void A_waited_for_effect_whose_work_reports_its_own_end_before_calling_back_is_reported_once()
    {
        // As a cutscene ends: its end event first, then the callback that continues the effect.
        _bed.Functions.SetFunctionEvent((int)FunctionType.PlayTimeline, (_, effectId, _, done, _) =>
        {
            // This event already sends the report and removes the entry. The callback on the next
            // line must then not count as the end of an unknown id, which would be reported a
            // second time.
            GlobalEvent.OnEffectEnd.Invoke(effectId);
            done?.Invoke(effectId);
            return true;
        });

        Push(new UserCurEffNotify { Data = new EffectData { ID = 900003, WaitEnd = true, Effecttype = (int)FunctionType.PlayTimeline, Args1 = "1000101" } });

        Assert.Equal([(900003, 0)], _bed.Ends().Select(end => (end.EffectID, end.OptIndex)));
        Assert.False(_bed.Functions.EffectStatus.ContainsKey(900003));
    }

    [Fact]
    public void A_waited_for_push_of_an_id_once_pushed_without_waiting_is_not_answered_either()
    {
        Push(new UserCurEffNotify { Data = new EffectData { ID = 71, WaitEnd = false, Effecttype = (int)FunctionType.ReleaseSkill } });
        // The id already has an entry saying that the server does not wait, and the second push
        // does not change it, so even this completed effect sends nothing.
        Push(new UserCurEffNotify { Data = new EffectData { ID = 71, WaitEnd = true, Effecttype = (int)FunctionType.ReleaseSkill } });

        Assert.Empty(_bed.Ends());
        // The indexer also proves that the entry exists: a missing key would throw instead of
        // giving false.
        Assert.False(_bed.Functions.EffectStatus[71]);
    }

    [Fact]
    public void Pushes_of_ever_new_ids_the_server_does_not_wait_for_are_kept_up_to_a_bound_with_one_warning()
    {
        // A server may push effects of ids it never repeats, of no type the client knows, without end.
        const int Unknown = 987_654;
        // 500 more than the bound, so that the oldest entries have to be dropped.
        int pushes = GlobalFunctionManager.MostSilentEffects + 500;
        for (int id = 1; id <= pushes; id++)
        {
            Push(new UserCurEffNotify { Data = new EffectData { ID = id, WaitEnd = false, Effecttype = Unknown } });
        }

        // The newest stay silent; the oldest are forgotten, the warning comes once, and an effect waited for still reports.
        Assert.Equal(GlobalFunctionManager.MostSilentEffects, _bed.Functions.EffectStatus.Count);
        // False means "silent". The newest id is still held while id 1, the oldest, has been
        // dropped to make room.
        Assert.False(_bed.Functions.EffectStatus[pushes]);
        Assert.False(_bed.Functions.EffectStatus.ContainsKey(1));
        // One line, although the bound was passed by 500 pushes.
        Assert.Single(_bed.Manager.Log.TextsAt(Vexa.Engine.LogLevel.Warning), line => line.Contains("effects pushed without waiting", StringComparison.Ordinal));
        Assert.Empty(_bed.Ends());
        Push(new UserCurEffNotify { Data = new EffectData { ID = pushes + 1, WaitEnd = true, Effecttype = Unknown } });
        // The type has no handler, so this effect ends at once. Its single report shows that a
        // full silent store does not block effects the server waits for.
        Assert.Equal([pushes + 1], _bed.Ends().Select(end => end.EffectID));
    }

    [Fact]
    public void Pushes_of_ever_new_ids_the_server_waits_for_whose_work_never_ends_are_kept_up_to_a_bound_and_still_report_their_end()
    {
        // Each opens a shop and waits for an end that never comes; the ids are of their own, as the service keeps its entries.
        const int First = 2_000_000;
        // True entries are the waited-for ones. Those already present take up part of the bound,
        // so they are counted first.
        int held = _bed.Functions.EffectStatus.Count(entry => entry.Value);
        // The loop includes both ends. With a bound of 100 and 2 held, last is First + 598, which
        // makes 599 pushes: 98 fill the bound and 501 go past it.
        int last = First + GlobalFunctionManager.MostWaitedEffects - held + 500;
        for (int id = First; id <= last; id++)
        {
            Push(new UserCurEffNotify { Data = new EffectData { ID = id, WaitEnd = true, Effecttype = (int)FunctionType.OpenNpcShop, Args1 = "5" } });
        }

        Assert.Equal(GlobalFunctionManager.MostWaitedEffects, _bed.Functions.EffectStatus.Count(entry => entry.Value));
        Assert.Single(_bed.Manager.Log.TextsAt(Vexa.Engine.LogLevel.Warning), line => line.Contains("effects the server waits for are held", StringComparison.Ordinal));

        // One past the bound that completes at once is reported once; so is the end of one past the bound raised later.
        Push(new UserCurEffNotify { Data = new EffectData { ID = last + 1, WaitEnd = true, Effecttype = (int)FunctionType.ReleaseSkill } });
        // This id went past the bound and has no entry, so its end is reported in the way of an
        // unknown id.
        GlobalEvent.OnEffectEnd.Invoke(last);
        Assert.Equal([last + 1, last], _bed.Ends().Select(end => end.EffectID));

        // Ends the held effects as well, which removes their entries and brings the count back to
        // what it was before the pushes.
        for (int id = First; id <= last; id++)
        {
            GlobalEvent.OnEffectEnd.Invoke(id);
        }
        Assert.Equal(held, _bed.Functions.EffectStatus.Count(entry => entry.Value));
    }

    [Fact]
    public void A_push_is_logged_with_its_type_and_its_text_form()
    {
        var push = new UserCurEffNotify { ObjID = 3, Data = new EffectData { ID = 62, WaitEnd = true, Effecttype = (int)FunctionType.ReleaseSkill } };

        // A static switch, kept here and put back in the finally block so that other tests log as
        // before.
        bool enableLog = SGF.Debuger.EnableLog;
        SGF.Debuger.EnableLog = true;
        try
        {
            Push(push);
        }
        finally
        {
            SGF.Debuger.EnableLog = enableLog;
        }

        // Joining the message to the text uses its ToString, which for a protobuf message is its
        // JSON form; the line must end with exactly that.
        Assert.Contains(_bed.Manager.Log.TextsAt(Vexa.Engine.LogLevel.Info), line => line.EndsWith("收到服务器效果执行通知1=======" + push, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(FunctionType.PartnerDialog, "3,9,x")]
    [InlineData(FunctionType.ShowEnterDungeonMenu, "5,6")]
    [InlineData(FunctionType.FakePartnerUI, "Lyra,1,x")]
    [InlineData(FunctionType.FakePartnerUI, "Lyra")]
    public void An_effect_whose_handler_starts_nothing_is_not_ended(FunctionType type, string args)
    {
        // False with no end report: the caller learns that nothing started, and the server is told
        // nothing. In "Lyra,1,x" the third part is refused quietly, while a second part that is no
        // number throws, as the next test shows.
        Assert.False(_bed.Functions.DoFunction((int)type, 77, args, null, 0));

        Assert.Empty(_bed.Ends());
    }

    // An unreadable number is the handler's error: the effect is reported as ended, the error logged and passed on.
    [Theory]
    [InlineData(FunctionType.PlayPv, "")]
    [InlineData(FunctionType.PlayPv, "pv")]
    [InlineData(FunctionType.PlayPv, "99999999999")]
    [InlineData(FunctionType.FakePartnerUI, "Lyra,on")]
    public void An_unreadable_number_is_an_error_that_ends_the_effect_and_reaches_the_caller(FunctionType type, string args)
    {
        // ThrowsAny accepts derived exception types, which is needed because the causes differ:
        // "pv" is no number, while 99999999999 is beyond the int limit of 2147483647.
        Assert.ThrowsAny<Exception>(() => _bed.Functions.DoFunction((int)type, 77, args, null, 0));

        // The report goes out although the exception reaches the caller, so the server does not
        // wait for an effect that broke off.
        Assert.Equal([new CurEffOverReq { EffectID = 77, OptIndex = 0 }], _bed.Ends());
        Assert.Contains(_bed.Manager.Errors, line => line.Contains("执行效果异常，错误信息：", StringComparison.Ordinal));
    }

    [Fact]
    public void The_dialogue_handler_called_for_another_type_warns_and_does_nothing()
    {
        // Called straight from the map, since DoFunction picks the handler by type and would never
        // bring these two together.
        var dialogue = _bed.Functions.FunctionMap[(int)FunctionType.Dialogue];

        Assert.False(dialogue((int)FunctionType.PlayPlot, 5, "3", null, 0));

        Assert.Contains(_bed.Manager.Warnings, line => line.EndsWith("类型不匹配 11", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("3,9", true, 9)]
    [InlineData("3,9,x", false, 0)]
    public void A_partner_dialogue_names_index_dialogue_and_partner_0_when_absent(string args, bool handled, int dialogue)
    {
        var heard = new List<(int, int, int)>();
        // Kept in a variable so that the same delegate can be removed again; the event is global
        // and would otherwise go on calling it in later tests.
        Action<int, int, int> listener = (index, id, partner) => heard.Add((index, id, partner));
        GlobalEvent.OnPartnerDialog.AddListener(listener);
        try
        {
            Assert.Equal(handled, _bed.Functions.DoFunction((int)FunctionType.PartnerDialog, 5, args, null, 0));
        }
        finally
        {
            GlobalEvent.OnPartnerDialog.RemoveListener(listener);
        }

        // "3,9" arrives as index 3, dialogue 9 and partner 0. With the unreadable third part the
        // event is not raised.
        Assert.Equal(handled ? [(3, dialogue, 0)] : [], heard);
    }

    /// <summary>
    /// The two names are not checked against existing modules, so "NoSuchModule" counts as handled;
    /// it is an empty or missing part that is refused.
    /// </summary>
    [Theory]
    [InlineData("TaskModule,OnNpcTalk", true)]
    [InlineData("LoginModule,Logout", true)]
    [InlineData("NoSuchModule,Logout", true)]
    [InlineData("LoginModule,", false)]
    [InlineData(",Logout", false)]
    [InlineData("LoginModule", false)]
    public void A_module_message_goes_out_for_any_named_module_and_method(string args, bool handled) =>
        Assert.Equal(handled, _bed.Functions.DoFunction((int)FunctionType.ClientSendModuleMsg, 0, args, null, 0));

    /// <summary>
    /// The second part must match the spawned NPC's index 20001, so 20009 finds no unit; a first
    /// part of 2 or an empty clip name is refused as well.
    /// </summary>
    [Theory]
    [InlineData("1,20001,wave,500", true)]
    [InlineData("2,20001,wave,500", false)]
    [InlineData("1,20001,,500", false)]
    [InlineData("1,20009,wave,500", false)]
    public void An_idle_npc_performs_the_clip_for_its_duration_then_stands_again(string args, bool handled)
    {
        var unit = IdleNpc();

        Assert.Equal(handled, _bed.Functions.DoFunction((int)FunctionType.PlayAnimation, 5, args, null, 0));
        Assert.Equal(handled ? E_ULayerSubState.Performance : E_ULayerSubState.Idle, unit.M_eSubState);

        // 20 frames of 1/30 s make about 0.67 s, past the clip's 500 milliseconds, so the
        // performance has run out.
        _bed.Manager.Base.Host.RunFrames(20, 1f / 30f);
        Assert.Equal(E_ULayerSubState.Idle, unit.M_eSubState);
    }

    [Fact]
    public void An_npc_that_is_not_idle_neither_performs_nor_plays_an_effect_and_one_that_left_its_performance_is_left_alone()
    {
        var unit = IdleNpc();
        // Both handlers ask for an idle unit, so this sub-state alone makes the two calls below
        // fail; the same animation arguments succeed once the unit is idle.
        unit.SetSubState(E_ULayerSubState.SingleMoving, null, null);
        Assert.False(_bed.Functions.DoFunction((int)FunctionType.PlayAnimation, 5, "1,20001,wave,500", null, 0));
        Assert.False(_bed.Functions.DoFunction((int)FunctionType.PlayFx, 5, "1,20001,fx/glow,0", null, 0));

        unit.SetSubState(E_ULayerSubState.Idle, null, null);
        Assert.True(_bed.Functions.DoFunction((int)FunctionType.PlayAnimation, 5, "1,20001,wave,500", null, 0));
        // The unit leaves its performance before the 500 milliseconds are over. The end of the
        // clip must then not force it back to idle, which the frames run next would show.
        unit.SetSubState(E_ULayerSubState.SingleMoving, null, null);
        _bed.Manager.Base.Host.RunFrames(20, 1f / 30f);

        Assert.Equal(E_ULayerSubState.SingleMoving, unit.M_eSubState);
    }

    [Fact]
    public void An_effect_on_an_idle_npc_plays_at_its_root()
    {
        var unit = IdleNpc();
        var played = new List<(string? Path, SkillEditor.HangPoint Point)>();
        // Replaces the unit's effect callback, so the request is recorded instead of being played.
        unit.ActionOnPlaySpecialEffects = (request, _, _) => played.Add((request.effectPath, request.hangPoint));

        // The unreadable last part refuses the call before a request is made, which is why the
        // list below holds one entry after two calls.
        Assert.False(_bed.Functions.DoFunction((int)FunctionType.PlayFx, 5, "1,20001,fx/glow,x", null, 0));
        Assert.True(_bed.Functions.DoFunction((int)FunctionType.PlayFx, 5, "1,20001,fx/glow,0", null, 0));

        Assert.Equal([("fx/glow", SkillEditor.HangPoint.Root)], played);
    }

    [Fact]
    public void A_scene_object_takes_the_state_of_its_id_and_an_unknown_id_is_still_handled()
    {
        var gate = new Vexa.Engine.SceneObject("Gate");
        var state = gate.AddComponent<Vexa.Client.Render.SceneObjectState>();
        state.ID = 7;
        try
        {
            // No object has the id 8, but the arguments are well formed, so the effect counts as
            // handled and the gate keeps its state.
            Assert.True(_bed.Functions.DoFunction((int)FunctionType.ChangeSceneObjState, 5, "8,1", null, 0));
            Assert.True(_bed.Functions.DoFunction((int)FunctionType.ChangeSceneObjState, 5, "7,1", null, 0));
            // Without a state part the call is refused, and the Open set by the call before it
            // remains.
            Assert.False(_bed.Functions.DoFunction((int)FunctionType.ChangeSceneObjState, 5, "7", null, 0));

            Assert.Equal(Vexa.Client.Render.SObjStateEnum.Open, state.StateEnum);
        }
        finally
        {
            // Removed even when an assertion fails, so that no object with id 7 stays in the scene
            // for other tests.
            Vexa.Engine.SceneObject.DestroyImmediate(gate);
        }
    }

    [Fact]
    public void A_system_guide_reports_its_new_player_step_with_effect_and_guide()
    {
        // Switched on first, because the step is expected in the world's report cache.
        _bed.Manager.World.SetReportNewPlayerLog(true);

        Assert.True(_bed.Functions.DoFunction((int)FunctionType.SystemGuide, 1000512, "102", null, 0));
        // A guide that is not a number gives false here instead of an exception and adds nothing,
        // so the cache below holds the single entry with effect 1000512 and guide 102.
        Assert.False(_bed.Functions.DoFunction((int)FunctionType.SystemGuide, 1000512, "guide", null, 0));

        Assert.Equal(["14_1000512_102_1"], _bed.Manager.World.m_ReportNewPlayerLogCache);
    }

    [Fact]
    public void A_partner_leaving_queues_its_name_in_its_quality_colour_once()
    {
        var tips = DisplayProcessDispenser.Instance;
        // The dispenser is a shared singleton; it is emptied before and after, so the list
        // compared below comes from this test alone.
        tips.Release();
        string name = VexaProject.Service.LocalData.LocalDataManager.Instance.GetPartnerDataCell(70001)!.Name;
        string leave = VexaProject.Service.Language.LanguageManager.Instance.GetLanguageByKey(VexaProject.Module.FunctionEffects.LeaveTeamKey);

        Assert.True(_bed.Functions.DoFunction((int)FunctionType.PartnerLevel, 5, "70001", null, 0));
        // The same partner under another effect id: the call is handled, but the equal message is
        // not queued again.
        Assert.True(_bed.Functions.DoFunction((int)FunctionType.PartnerLevel, 6, "70001", null, 0));
        Assert.False(_bed.Functions.DoFunction((int)FunctionType.PartnerLevel, 7, "70009", null, 0));

        Assert.Equal(["<color=#7D9BCD>" + name + "</color> " + leave], tips.PartnerLevelMessages);
        // Guards the comparison above: had the language lookup just handed back the key, the
        // expected text would have been built from the key and proved nothing.
        Assert.NotEqual(VexaProject.Module.FunctionEffects.LeaveTeamKey, leave);
        tips.Release();
    }

    /// <summary>
    /// Sends an effect through the network queue as the server would. It is handled inside this
    /// call, so a test can look at the results straight afterwards.
    /// </summary>
    private static void Push(UserCurEffNotify push)
    {
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)MsgIDEnum.UserCurEffNotifyID, data = push, messageName = "UserCurEffNotify" });
        NetworkManager.Instance.OnMyUpdate();
    }

    private Vexa.Client.World.NPCEntityBase IdleNpc()
    {
        // The index 20001 is the one the effect arguments name; the handlers find the unit by it.
        var unit = (Vexa.Client.World.NPCEntityBase)_bed.Manager.Spawn(20, "Npc", ("Index", 20001u))!.M_Curr!;
        // Set explicitly, because the animation and effect handlers turn away a unit that is not
        // idle.
        unit.SetSubState(E_ULayerSubState.Idle, null, null);
        return unit;
    }
}
