/*
 * Checks which tutorial steps TutorialModule arms, runs and ends, and which flags it asks the
 * server to save. The constructor puts two sample guide files into the config bed, records two
 * tasks, creates the module, gives it a guide that shows nothing and pushes an empty flag record.
 * Tests about arming then raise OnRoleCreateComplete and feed in task notices, frames or server
 * replies, while outgoing messages gather in _sent through a static event. Because documents,
 * caches and events are static or singletons, Dispose has to undo what the constructor set before
 * the next test runs.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tasks.Tutorial;
using Vexa.Client.Tests.Config;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.Tasks.Support;
using Vexa.ContentBuilder;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Xunit;

namespace Vexa.Client.Tests.Modules;

/// <summary>The tutorial module over the sample tutorial configuration and flag list.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TutorialModuleTests : IDisposable
{
    /// <summary>
    /// Both ids have to match the sample configuration: a notice for ElderTask begins step 1003,
    /// and flag 1 belongs to MonsterTask.
    /// </summary>
    private const uint ElderTask = 268500993;
    private const uint MonsterTask = 268500994;
    private readonly HeadlessHost _host = new();
    private readonly ConfigBed _config = new();
    private readonly TaskBed _tasks;
    private readonly TutorialModule _module = new();
    /// <summary>
    /// Messages of every type land here in the order they were sent, so tests narrow the list with
    /// OfType&lt;GuideSignSetReq&gt; before they compare it.
    /// </summary>
    private readonly List<IMessage> _sent = [];

    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so no armed step, sent
    /// message or flag record is carried from one case to the next by the fields.
    /// </summary>
    public TutorialModuleTests()
    {
        string guide = Path.Combine(ContentFolder.Path, "Config", "Guide");
        _config.Put(TutorialDocuments.ConfigAddress, File.ReadAllBytes(Path.Combine(guide, "TutorialConfig.json")));
        _config.Put(TutorialFlagConfig.Address, File.ReadAllBytes(Path.Combine(guide, "TutorialFlagConfig.json")));
        _tasks = new TaskBed();
        _tasks.AddTask(ElderTask);
        _tasks.AddTask(MonsterTask);
        // Starts with no task handed in. The offline hand-in test calls this again with 0b100 as
        // its last argument, which marks bit 2 and makes the module finish flag 1 by itself.
        _tasks.Record([], 0, 0);
        MessageMirror.RpcSent += Sent;
        _module.Create(null);
        _module.Guide = new SilentGuide();
        // The server pushes the role's record as it enters; a new role's sets no flag.
        Push(new BaseBinary());
    }

    /// <summary>
    /// Static state goes first and the beds last, in the reverse of the order they were made, so
    /// the module is released while the host and its configuration still exist.
    /// </summary>
    public void Dispose()
    {
        // The event is static and would otherwise keep this instance alive and go on filling its
        // list during later tests.
        MessageMirror.RpcSent -= Sent;
        FixMessageManager.Instance.ReleaseCaches();
        _module.Release();
        // The parsed configuration is static, and several tests add steps such as 1004 to 1006 to
        // it. Clearing it makes those additions vanish with the test.
        TutorialDocuments.M_TutorialConfig = null;
        _tasks.Dispose();
        _config.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_sample_steps_read_with_their_texts_and_flags()
    {
        // GetText looks the step's text up in this table and turns the marker [-n] into a line
        // break, so the table has to be filled before the text is read.
        LocalDataManager.Instance.M_LanguageCNData = LanguageDocumentWriter.Table<LanguageCNData>([new("Tutorial_Tip_1001", "走近[-n]长老")]);
        var steps = TutorialDocuments.M_TutorialConfig!.list;

        Assert.Equal([1001, 1002, 1003], steps.Keys);
        Assert.Equal("走近\n长老", steps[1001].GetText());
        Assert.Equal("1_1001_Elder", steps[1001].GetViewName());
        Assert.Equal((E_TutorialConditionType.EntryScene, 10001), (steps[1001].TriggerConditions[0].ConditionType, steps[1001].TriggerConditions[0].SceneID));
        Assert.Equal(E_MaskShapeType.Circle, steps[1001].MaskShapeType);
        Assert.Equal(1, TutorialDocuments.LoadFlags()!.GetIndex("FirstTask"));
        // A name the flag list does not hold answers -1, which keeps it apart from any real index
        // such as the 1 of FirstTask.
        Assert.Equal(-1, TutorialDocuments.LoadFlags()!.GetIndex("Nothing"));
    }

    /// <summary>
    /// Each row fails at a different point: an id that is no number, a prefix other than Npc
    /// although 20001 has a place, an id the scene source does not know, and an empty target.
    /// </summary>
    [Theory]
    [InlineData("Npc/abc")]
    [InlineData("Obj/20001")]
    [InlineData("Npc/999")]
    [InlineData("")]
    public void A_world_target_that_names_no_npc_of_the_scene_has_no_screen_point(string target)
    {
        // The position source is static, so the earlier one is kept here and put back in the
        // finally block even when the assertion fails.
        var previous = Vexa.Client.Tasks.TaskSceneSources.NpcPosition;
        Vexa.Client.Tasks.TaskSceneSources.NpcPosition = id => id == 20001 ? System.Numerics.Vector3.Zero : null;
        try
        {
            Assert.Null(TutorialModule.EntityScreenPoint(target));
        }
        finally
        {
            Vexa.Client.Tasks.TaskSceneSources.NpcPosition = previous;
        }
    }

    /// <summary>
    /// Five frames of 0.1 seconds give a step time to begin if one had been armed. Both lists stay
    /// empty, since a step run without a guide could never be seen or ended by the player.
    /// </summary>
    [Fact]
    public void Without_the_widgets_guide_script_no_step_is_armed_to_run_unseen()
    {
        _module.Guide = null;

        GlobalEvent.OnRoleCreateComplete.Invoke(null);
        _host.RunFrames(5, 0.1f);

        Assert.Empty(_module.Instances);
        Assert.Empty(_module.RunningSteps);
    }

    [Fact]
    public void A_flag_the_server_kept_in_a_one_byte_array_is_not_armed_again()
    {
        // One byte holds eight flags: flag 1 lies past an array length of 1 counted as flags, not past the byte.
        Push(new BaseBinary { OneDataBitNum = 1, ArrayLen = 1, Data = ByteString.CopyFrom([0b10]) });

        GlobalEvent.OnRoleCreateComplete.Invoke(null);

        Assert.True(_module.IsFinishGuide(1));
        Assert.Empty(_module.Instances);
    }

    // After a relogin the role is made before its record comes: its steps wait for the record and follow its flags.
    [Theory]
    [InlineData(0b10, new int[0])]
    [InlineData(0b00, new[] { 1001, 1002, 1003 })]
    public void A_role_made_before_its_record_arrives_arms_the_steps_of_the_flags_that_record_leaves_open(byte signs, int[] armed)
    {
        // Building the caches again drops the record that the constructor pushed, which puts the
        // module in the state of a role whose record has not come yet.
        FixMessageManager.Instance.BuildCaches();

        GlobalEvent.OnRoleCreateComplete.Invoke(null);
        // The ids are copied into an array at once, because a lazy query would be run only at the
        // assertion and would then see the steps armed by the record.
        var beforeTheRecord = _module.Instances.Select(instance => instance.ID).ToArray();
        FixMessageManager.Instance.HandleFixMessageCS(new Vexa.Client.Tests.Net.UserData.Push()
            .Whole("usersundry", new UserSundryMD { PID = 1, GuideSign = new BaseBinary { OneDataBitNum = 1, ArrayLen = 1, Data = ByteString.CopyFrom(signs) } }).Message);

        Assert.Empty(beforeTheRecord);
        Assert.Equal(armed, _module.Instances.Select(instance => instance.ID));
    }

    /// <summary>
    /// A flag starts at bit flag times bitsPerFlag, lowest bit first. Flag 9 at one bit is bit 1 of
    /// the second byte. Flag 5 at two bits starts at bit 10, so 0b0100 reads as 1 and sets it,
    /// while 0b1000 reads as 2 and 0b1100 as 3 and do not. The last row, 0b0001, fills the place of
    /// flag 4 and leaves flag 5 at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0b10, 9, true)]
    [InlineData(1, 0b01, 9, false)]
    [InlineData(2, 0b0100, 5, true)]
    [InlineData(2, 0b1000, 5, false)]
    [InlineData(2, 0b1100, 5, false)]
    [InlineData(2, 0b0001, 5, false)]
    public void A_kept_flag_is_read_from_its_bits_in_the_second_byte_and_only_the_value_1_sets_it(int bitsPerFlag, byte second, int flag, bool set)
    {
        Push(new BaseBinary { OneDataBitNum = bitsPerFlag, ArrayLen = 2, Data = ByteString.CopyFrom(0, second) });

        GlobalEvent.OnRoleCreateComplete.Invoke(null);

        Assert.Equal(set, _module.IsFinishGuide(flag));
    }

    [Fact]
    public void A_player_who_skips_the_tutorials_gets_no_step()
    {
        using var folder = new DataFolderScope();
        SaveManager.Instance.Init("Vexas/");
        // The setting is saved before the role event because that event is what arms steps. Key,
        // folder and file are the module's own constants, so the test writes exactly where the
        // module names its setting.
        SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);

        GlobalEvent.OnRoleCreateComplete.Invoke(null);
        _host.RunFrames(5, 0.1f);

        Assert.Empty(_module.Instances);
        Assert.Empty(_module.RunningSteps);
    }

    [Fact]
    public void A_task_handed_in_while_offline_finishes_its_flag_two_seconds_after_set_up()
    {
        // The sample flag 1 belongs to the monster task: chain 1, bit 2.
        _tasks.Record([], 0, 0b100);

        GlobalEvent.OnRoleCreateComplete.Invoke(null);
        // Eighteen frames of 0.1 seconds reach 1.8 seconds, short of the delay, and four more
        // reach 2.2 seconds, past it. The margin on both sides keeps rounding of the summed frame
        // times from deciding the result.
        _host.RunFrames(18, 0.1f);
        Assert.Empty(_sent.OfType<GuideSignSetReq>());
        _host.RunFrames(4, 0.1f);

        Assert.Contains(1, _sent.OfType<GuideSignSetReq>().Select(request => request.Index));
    }

    [Fact]
    public void A_new_role_gets_every_step_of_its_open_flag_and_the_first_task_done_begins_the_third()
    {
        GlobalEvent.OnRoleCreateComplete.Invoke(null);
        Assert.Equal([1001, 1002, 1003], _module.Instances.Select(instance => instance.ID));

        // The notice for the first task only makes step 1003 due; the frames after it let the step
        // begin before the test asks whether it is running.
        _tasks.Notice(TaskBed.Progress(ElderTask, TaskStateEnum.TaskStateGetReward));
        _host.RunFrames(5, 0.1f);

        Assert.True(_module.IsRuningGuide(1003));
        // Marking the step does two things at once: it sends the request to save flag 1 and takes
        // the step off the running list, without waiting for the server's reply.
        _module.OnMarkFlag(1003);
        Assert.Equal([1], _sent.OfType<GuideSignSetReq>().Select(request => request.Index));
        Assert.False(_module.IsRuningGuide(1003));
    }

    [Fact]
    public void A_confirmed_flag_is_saved_and_handing_in_its_task_asks_to_save_it()
    {
        Push(new BaseBinary { OneDataBitNum = 1, ArrayLen = 1, Data = ByteString.CopyFrom(0) });
        GlobalEvent.OnRoleCreateComplete.Invoke(null);
        _tasks.Notice(TaskBed.Progress(MonsterTask, TaskStateEnum.TaskStateGetReward));
        // Flag 1 is shared by steps 1001, 1002 and 1003, and the request is sent three times, once
        // for each of them, rather than once for the flag.
        Assert.Equal([1, 1, 1], _sent.OfType<GuideSignSetReq>().Select(request => request.Index));

        // Sending the request does not set the flag; the server's reply does. After it, a step
        // counts as finished through its flag, while 4242, which is not configured, answers false.
        _module.OnGuideSignSetRet(new MessageHandleData { data = new GuideSignSetRet { Index = 1 } });

        Assert.True(_module.GuideFinished(1001));
        Assert.True(_module.IsFinishGuide(1));
        Assert.False(_module.GuideFinished(4242));
    }

    [Fact]
    public void A_confirmed_sign_is_written_into_the_sundry_records_bit_array()
    {
        // Two zero bytes give room for flags 0 to 15 at one bit each. Flag 9 is bit 1 of the
        // second byte, so the record has to end as 0 and 0b10 with the first byte untouched.
        Push(new BaseBinary { OneDataBitNum = 1, ArrayLen = 2, Data = ByteString.CopyFrom(0, 0) });
        GlobalEvent.OnRoleCreateComplete.Invoke(null);
        var finished = new List<int>();
        // The listener is held in a variable so that the same delegate can be removed again; the
        // event is global and would otherwise keep calling into this test.
        Action<int> heard = finished.Add;
        GlobalEvent.OnFinishTutorial.AddListener(heard);
        try
        {
            _module.OnGuideSignSetRet(new MessageHandleData { data = new GuideSignSetRet { Index = 9 } });
        }
        finally
        {
            GlobalEvent.OnFinishTutorial.RemoveListener(heard);
        }

        var signs = (FixMessageManager.Instance.FindMDMgr("usersundry") as UserSundryMDMgr)!.GetUserSundryMD()!.GuideSign;
        Assert.Equal([0, 0b10], signs.Data.ToByteArray());
        Assert.True(_module.IsFinishGuide(9));
        Assert.Equal([9], finished);
    }

    [Theory]
    [InlineData(false, 1)]  // no sundry record yet
    [InlineData(true, 9)]   // past the record's one byte of flags
    public void A_confirmed_flag_the_record_cannot_hold_is_announced_but_not_counted_as_set(bool withRecord, int flag)
    {
        // Without this push the record is still the empty one from the constructor, which has no
        // bytes, so even flag 1 has no place in it. With one byte at one bit per flag the last
        // place is flag 7, and 9 lies beyond it.
        if (withRecord)
        {
            Push(new BaseBinary { OneDataBitNum = 1, ArrayLen = 1, Data = ByteString.CopyFrom(0) });
        }

        GlobalEvent.OnRoleCreateComplete.Invoke(null);
        var finished = new List<int>();
        Action<int> heard = finished.Add;
        GlobalEvent.OnFinishTutorial.AddListener(heard);
        try
        {
            _module.OnGuideSignSetRet(new MessageHandleData { data = new GuideSignSetRet { Index = flag } });
        }
        finally
        {
            GlobalEvent.OnFinishTutorial.RemoveListener(heard);
        }

        Assert.Equal([flag], finished);
        Assert.False(_module.IsFinishGuide(flag));
    }

    [Fact]
    public void A_relogin_drops_the_armed_steps_but_keeps_the_flags_whose_tasks_still_finish_them()
    {
        GlobalEvent.OnRoleCreateComplete.Invoke(null);
        // Copied before the relogin, since the module empties its own list. The copies show that
        // the dropped instances were also reset, with their ID back at 0.
        var armed = _module.Instances.ToArray();

        GlobalEvent.OnBackLogin.Invoke(Vexa.Client.UI.AgainLoginType.AgainLogin);
        // The task is finished after the armed steps are gone, so the three requests must come
        // from the step ids kept with the flag and not from the instances.
        _tasks.Notice(TaskBed.Progress(MonsterTask, TaskStateEnum.TaskStateGetReward));

        Assert.Empty(_module.Instances);
        Assert.All(armed, instance => Assert.Equal(0, instance.ID));
        Assert.Equal([1], _module.Flags.Keys);
        Assert.Equal([1, 1, 1], _sent.OfType<GuideSignSetReq>().Select(request => request.Index));
    }

    [Fact]
    public void The_flags_not_yet_set_come_from_the_flag_asset_with_their_steps_once_each()
    {
        GlobalEvent.OnRoleCreateComplete.Invoke(null);

        // Three steps name the same flag, yet there is a single entry that gathers their ids, tied
        // to the monster task and to map 0.
        var flag = Assert.Single(_module.Flags.Values);
        Assert.Equal((1, MonsterTask, 0u), (flag.Flag, flag.TaskID, flag.MapID));
        Assert.Equal([1001, 1002, 1003], flag.Ids);
    }

    /// <summary>
    /// No request is held back because an earlier one is still unanswered: until the reply sets the
    /// flag, each mark sends its own.
    /// </summary>
    [Fact]
    public void Marking_a_step_twice_asks_twice_to_save_its_flag()
    {
        GlobalEvent.OnRoleCreateComplete.Invoke(null);

        _module.OnMarkFlag(1003);
        _module.OnMarkFlag(1003);

        Assert.Equal([1, 1], _sent.OfType<GuideSignSetReq>().Select(request => request.Index));
    }

    [Fact]
    public void Marking_a_step_the_configuration_no_longer_holds_keeps_it_running_and_saves_nothing()
    {
        GlobalEvent.OnRoleCreateComplete.Invoke(null);
        TutorialDocuments.M_TutorialConfig!.list[1005] = new TutorialConfig { ID = 1005, SetFlagIndex = 1 };
        _module.TestTutorial(1005);
        // The step is removed while it runs, so its flag can no longer be looked up. Marking it
        // then changes nothing: it stays listed and no request goes out.
        TutorialDocuments.M_TutorialConfig.list.Remove(1005);

        _module.OnMarkFlag(1005);

        Assert.True(_module.IsRuningGuide(1005));
        Assert.Empty(_sent.OfType<GuideSignSetReq>());
    }

    [Fact]
    public void Ending_a_step_without_a_flag_saves_nothing_but_still_ends_its_running_guide()
    {
        var guide = new RunningGuide();
        _module.Guide = guide;
        GlobalEvent.OnRoleCreateComplete.Invoke(null);
        // Flag index 0 means there is nothing to save. The target's Params are the path handed to
        // the guide, which reports it as running, so the guide is asked to end it although step
        // 1004 was never begun.
        TutorialDocuments.M_TutorialConfig!.list[1004] = new TutorialConfig { ID = 1004, FlagIndex = 0, TutorialTargets = [new TutorialTargetConfig { Params = "HUD/Bag" }] };

        _module.EndGuide(1004);

        Assert.Empty(_sent.OfType<GuideSignSetReq>());
        Assert.Equal([("HUD/Bag", 1004, true)], guide.Finished);
    }

    /// <summary>
    /// A NextID of 0 means no next step and answers -1. In all three rows step 1005 leaves the
    /// running list, so only a configured follower such as 1006 is left there.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false)]
    [InlineData(1006, 1006, true)]
    [InlineData(4242, 4242, false)] // a next step the configuration does not hold is named but not shown
    public void The_step_after_an_ended_one_is_its_next_step_begun_when_configured(int nextId, int answer, bool begun)
    {
        GlobalEvent.OnRoleCreateComplete.Invoke(null);
        TutorialDocuments.M_TutorialConfig!.list[1005] = new TutorialConfig { ID = 1005, NextID = nextId };
        TutorialDocuments.M_TutorialConfig.list[1006] = new TutorialConfig { ID = 1006 };
        _module.TestTutorial(1005);

        int next = _module.GetNextGuildID(1005);

        Assert.Equal(answer, next);
        Assert.Equal(begun ? [1006] : [], _module.RunningSteps);
    }

    [Fact]
    public void A_step_begun_twice_is_listed_as_running_once()
    {
        GlobalEvent.OnRoleCreateComplete.Invoke(null);

        _module.TestTutorial(1003);
        _module.TestTutorial(1003);

        Assert.Equal([1003], _module.RunningSteps);
    }

    [Fact]
    public void The_task_facade_begins_ends_and_asks_about_steps_through_the_tutorial_module()
    {
        // The module in _module was created directly and not through ModuleManager, so the facade
        // finds none yet: it answers false, and DoGuide has to pass without throwing.
        Assert.False(Vexa.Client.Tasks.TaskHelper.IsRuningGuide(1003));
        Vexa.Client.Tasks.TaskHelper.DoGuide(1003);
        Assert.False(Vexa.Client.Tasks.TaskHelper.GuideFinished(1003));

        // The facade reaches the module through ModuleManager, so the definitions, the type
        // registration and the manager's namespace have to be in place before CreateModule can
        // make it by name.
        Vexa.Client.Config.ModuleDef.Init();
        NativeModuleRegistry.Register<TutorialModule>();
        ModuleManager.Instance.Init(typeof(TutorialModule).Namespace!);
        var module = (TutorialModule)ModuleManager.Instance.CreateModule(Vexa.Client.Config.ModuleDef.Name.TutorialModule, null)!;
        try
        {
            module.Guide = new SilentGuide();
            // Pushed again once this second module exists, with one real byte, so that the reply
            // for flag 1 later has a place to be written to.
            Push(new BaseBinary { OneDataBitNum = 1, ArrayLen = 1, Data = ByteString.CopyFrom(0) });
            GlobalEvent.OnRoleCreateComplete.Invoke(null);
            Vexa.Client.Tasks.TaskHelper.DoGuide(1003);
            Assert.True(Vexa.Client.Tasks.TaskHelper.IsRuningGuide(1003));

            Vexa.Client.Tasks.TaskHelper.EndGuide(1003);
            Assert.Contains(1, _sent.OfType<GuideSignSetReq>().Select(request => request.Index));
            module.OnGuideSignSetRet(new MessageHandleData { data = new GuideSignSetRet { Index = 1 } });
            Assert.True(Vexa.Client.Tasks.TaskHelper.GuideFinished(1003));
        }
        finally
        {
            ModuleManager.Instance.ReleaseModule(Vexa.Client.Config.ModuleDef.Name.TutorialModule, null);
        }
    }

    [Fact]
    public void The_diagnostic_bit_dump_logs_each_sixteen_bit_value_and_answers_0()
    {
        using var log = new LogCapture();

        // The bytes are read in pairs, low byte first: 1 and 2 give 1 + 2 * 256 = 513, and 3 and 4
        // give 3 + 4 * 256 = 1027.
        int answer = Vexa.Client.Tasks.TaskHelper.GetTask(new BaseBinary { OneDataBitNum = 2, ArrayLen = 3, Data = ByteString.CopyFrom(1, 2, 3, 4) }, 7);

        Assert.Equal(0, answer);
        Assert.Equal(["GetTask513", "GetTask1027"], log.TextsAt(LogLevel.Error).Select(line => line[line.IndexOf("GetTask", StringComparison.Ordinal)..]));
    }

    [Fact]
    public void The_diagnostic_bit_dump_of_a_record_longer_than_its_bytes_stops_at_its_last_byte()
    {
        using var log = new LogCapture();

        // Three bytes leave the second pair incomplete. The last value is then the single byte 3
        // with nothing added for the high half, and the stated length of 10 does not make the loop
        // read further.
        int answer = Vexa.Client.Tasks.TaskHelper.GetTask(new BaseBinary { OneDataBitNum = 2, ArrayLen = 10, Data = ByteString.CopyFrom(1, 2, 3) }, 0);

        Assert.Equal(0, answer);
        Assert.Equal(["GetTask513", "GetTask3"], log.TextsAt(LogLevel.Error).Select(line => line[line.IndexOf("GetTask", StringComparison.Ordinal)..]));
    }

    /// <summary>
    /// The caches are built anew before each record, so a push replaces the earlier flags as a
    /// whole and never merges with them.
    /// </summary>
    private static void Push(BaseBinary signs)
    {
        FixMessageManager.Instance.BuildCaches();
        FixMessageManager.Instance.HandleFixMessageCS(new Vexa.Client.Tests.Net.UserData.Push().Whole("usersundry", new UserSundryMD { PID = 1, GuideSign = signs }).Message);
    }

    private void Sent(ServerType server, int cmd, IMessage message, bool encrypt, ulong entity, bool changeTarget) => _sent.Add(message);

    // A guide script whose every guide is running; it writes down the guides it is asked to end.
    private sealed class RunningGuide : ITutorialGuide
    {
        public List<(string Path, int Id, bool Stop)> Finished { get; } = [];

        public void OnBeigen(TutorialConfig config)
        {
        }

        /// <summary>
        /// Answering true for every path is what lets the module go on to FinishTutorial, which is
        /// recorded for the test to compare.
        /// </summary>
        public bool GuideIsRunning(string path, bool replay) => true;

        public void FinishTutorial(string path, int tutorialID, bool stop) => Finished.Add((path, tutorialID, stop));

        public void Bind(Func<int, int> getNextGuildID, Action<int> setMarkFlag)
        {
        }
    }

    // The widget's guide script as far as these tests need it: it shows nothing and runs no guide.
    private sealed class SilentGuide : ITutorialGuide
    {
        public void OnBeigen(TutorialConfig config)
        {
        }

        public bool GuideIsRunning(string path, bool replay) => false;

        public void FinishTutorial(string path, int tutorialID, bool stop)
        {
        }

        public void Bind(Func<int, int> getNextGuildID, Action<int> setMarkFlag)
        {
        }
    }
}
