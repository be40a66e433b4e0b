/*
 * Calls GameManager's small query and report methods and checks the values they derive from the
 * main player, the tables, the instance module, server messages and HTTP. Several tests take a
 * reading before the source exists and another after it is set up, so the order of those lines is
 * part of the test. State held in singletons or static managers is reset explicitly, by Dispose or
 * within the test. The announcement tests also pump the host's frames, since the reply arrives
 * asynchronously.
 */
using System.Numerics;
using System.Text;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.App.Http;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>The facade entry points: attributes, trigger-event names, server days, instance time, step reports and announcements.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PlayerDataFacadeTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public void Dispose()
    {
        // The task configuration is static, so the one set by the seven-day test would otherwise
        // leak into other tests.
        Vexa.Client.Tasks.TaskManager.SetConfigs(null);
        _bed.Dispose();
    }

    private GameManager World => _bed.World;

    [Fact]
    public void The_main_players_attributes_and_their_defaults_without_a_main_player()
    {
        // Evaluated before MainPlayer is called, which gives the answers for a missing player.
        var before = (World.GetPlayerEXP(), World.GetSkillPoint(), World.GetPlayerName(), World.GetPlayerLevel());
        _bed.MainPlayer(1, Vector3.Zero, ("PlayerExp", 3000), ("SkillPoint", 4), ("SkillPointUsed", 2), ("CollectEnergy", 9), ("Name", "Ann"), ("PlayerLevel", 12));

        Assert.Equal((0, 0, "", 0), before);
        Assert.Equal((3000, 4, 2, 9, "Ann", 12),
            (World.GetPlayerEXP(), World.GetSkillPoint(), World.GetSkillPointUsed(), World.GetPlayerCollectEnergy(), World.GetPlayerName(), World.GetPlayerLevel()));
    }

    /// <summary>
    /// Task 5 has targets of 7 and 3 and answers the first. Task 6 is not configured and task 8 has
    /// an empty target list, so both give 0, as does a configuration that was never loaded.
    /// </summary>
    [Theory]
    [InlineData(false, 5u, 0)]
    [InlineData(true, 5u, 7)]
    [InlineData(true, 6u, 0)]
    [InlineData(true, 8u, 0)]
    public void The_seven_day_task_count_is_the_first_targets_and_0_without_the_configuration_the_task_or_a_target(bool loaded, uint task, int count)
    {
        static Vexa.Client.Tasks.Task.TaskTargetBase Target(int maxNum) => new() { Target = new Vexa.Client.Tasks.Task.TaskTarget { MaxNum = maxNum } };
        if (loaded)
        {
            Vexa.Client.Tasks.TaskManager.SetConfigs(new Vexa.Client.Tasks.Task.TaskConfigs
            {
                list = new()
                {
                    [5] = new() { TaskFinishInfo = new() { Targets = [Target(7), Target(3)] } },
                    [8] = new() { TaskFinishInfo = new() { Targets = [] } },
                },
            });
        }

        Assert.Equal(count, World.GetSevenDayTaskMaxNum(task));
    }

    /// <summary>
    /// Type 11 still has a name; 12 has none, so its number becomes the event name and a warning is
    /// logged.
    /// </summary>
    [Theory]
    [InlineData(2, "AOIEnter", false)]
    [InlineData(11, "EndButtonCD", false)]
    [InlineData(12, "12", true)]
    public void Trigger_events_are_raised_by_name_and_a_type_outside_the_table_by_its_number(int type, string name, bool warned)
    {
        World.TriggerEvent((TriggerEventType)type, 5);

        Assert.Equal(name + ":5", _bed.Events[^1]);
        Assert.Equal(warned, _bed.Warnings.Any(line => line.Contains("TriggerEvent 缺少 12 的 toString 处理", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A day of -1 is passed on as it is by OpenServerDay but raised to 0 for display; 7 is the
    /// same in both.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 0)]
    [InlineData(7, 7, 7)]
    public void The_server_days_read_the_global_information_and_the_shown_one_is_never_negative(int offDay, int day, int shown)
    {
        World.OnGloInfoSrvRetMsg(new MessageHandleData { data = new GloInfoSrvRet { GRisk = new GloRiskInfoMD { OffDay = offDay } } });

        Assert.Equal((day, shown), (World.OpenServerDay(), World.OpenShowServerDay()));
    }

    /// <summary>
    /// Division by 1000 truncates towards zero: 1500 ms gives 1, -500 gives 0 rather than -1, and
    /// -1500 gives -1.
    /// </summary>
    [Theory]
    [InlineData(1500, 1)]
    [InlineData(-500, 0)]
    [InlineData(-1500, -1)]
    public void The_instance_time_left_is_in_whole_seconds_truncated(int endsIn, long left)
    {
        NativeModuleRegistry.Register<EctypeModule>();
        var ectype = (EctypeModule)ModuleManager.Instance.CreateModule(ModuleDef.Name.EctypeModule, null)!;
        // The end is set relative to the server's present time, so the remaining time equals the
        // test value.
        ectype.EctypeEndTime = World.GetServerTimeStamp() + endsIn;

        Assert.Equal(left, World.GetEctypeLeftTime());
    }

    [Fact]
    public void The_instance_blackboard_must_hold_the_key_with_exactly_the_value()
    {
        NativeModuleRegistry.Register<EctypeModule>();
        // Asked before the instance module is created, when the answer has to be false.
        var before = World.IsBlackBoard("kills", 3);
        var ectype = (EctypeModule)ModuleManager.Instance.CreateModule(ModuleDef.Name.EctypeModule, null)!;
        _bed.MainPlayer(1, Vector3.Zero);
        // The board is filed under 1, the id given to the main player just above.
        ectype.BlackBoards[1] = new Dictionary<string, int> { ["kills"] = 3 };

        Assert.Equal((false, true, false), (before, World.IsBlackBoard("kills", 3), World.IsBlackBoard("kills", 4)));
    }

    [Fact]
    public void New_player_steps_are_reported_once_and_the_repeatable_step_with_a_new_suffix_each_time()
    {
        // Sent while reporting is still off, so this step must not show up in the cache.
        World.EventPreNewPlayerEvent("1_1");
        World.SetReportNewPlayerLog(true);

        World.EventPreNewPlayerEvent("14_1000512_102");
        World.EventPreNewPlayerEvent("14_1000512_102");
        World.EventPreNewPlayerEvent("2_5");
        World.EventPreNewPlayerEvent("2_5");

        // The repeatable step gets the suffixes _1 and _2 and is kept twice; 2_5 is kept once and
        // its repeat only logs a warning.
        Assert.Equal(["14_1000512_102_1", "14_1000512_102_2", "2_5"], World.m_ReportNewPlayerLogCache);
        Assert.Contains(_bed.Warnings, line => line.Contains("重复打点了 EventPreEvent: 2_5 ", StringComparison.Ordinal));
    }

    [Fact]
    public void Releasing_the_game_switches_the_reports_off_and_starts_the_repeatable_step_over()
    {
        World.SetReportNewPlayerLog(true);
        World.EventPreNewPlayerEvent("14_1000512_102");

        // Release must clear both the report switch and the suffix counter, hence the switch is
        // set again after the new game is created.
        World.ReleaseGame();
        World.CreateGame(new GameParam());
        World.SetReportNewPlayerLog(true);
        World.EventPreNewPlayerEvent("14_1000512_102");

        Assert.Equal(["14_1000512_102_1"], World.m_ReportNewPlayerLogCache);
        // The counter holds the next suffix: one report after the restart used 1 and left 2.
        Assert.Equal(2, World.m_SpecialFlagIndex);
    }

    [Fact]
    public void The_paid_functions_are_unlocked_by_the_system_row_319()
    {
        _bed.PutTable("System", """[{"Id": 319, "Value": 1}]""");
        var on = World.IsUnLockPayFunction();
        _bed.PutTable("System", """[{"Id": 319, "Value": 0}]""");
        // The data manager keeps what it has read, so a fresh instance is initialised to pick up
        // the changed row.
        Singletons.Forget<VexaProject.Service.LocalData.LocalDataManager>();
        VexaProject.Service.LocalData.LocalDataManager.Instance.Init();

        Assert.True(on);
        Assert.False(World.IsUnLockPayFunction());
    }

    [Fact]
    public void The_announcements_of_the_channel_arrive_on_the_main_thread_as_parsed_under_an_escaped_address()
    {
        using var server = new CannedHttpServer();
        server.Reply(200, """{"code": 0, "data": [{"id": 1, "tab_title": "<b>News</b>", "content": "Open <color=red>now</color>", "weight": 3, "time_release": 17}]}""");
        // The trailing slash is trimmed because the request path begins with its own, and a double
        // one would break the check on the request line.
        World.AnnouncementBaseAddress = server.Address.TrimEnd('/');
        Announcements? got = null;
        // Starts at -1, which is no managed thread id, so the thread check cannot pass unless the
        // callback ran.
        var thread = -1;

        World.GetHttpAnnouncement(document =>
        {
            got = document;
            thread = Environment.CurrentManagedThreadId;
        });
        // Runs frames until the callback has fired; it is delivered by the host's loop on this
        // thread, which the thread check confirms.
        _bed.Base.Host.Until(() => got is not null);

        var entry = Assert.Single(got!.data!);
        Assert.Equal((1, 3, 17L), (entry.id, entry.weight, entry.time_release));
        Assert.Equal(("<b>News</b>", "Open <color=red>now</color>"), (entry.tab_title, entry.content));
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        // The channel is whatever the SDK reported earlier in the run ("999" before it answers).
        var channel = Uri.EscapeDataString(World.GetAnnouncementID());
        Assert.StartsWith("GET /static/" + channel + ".json HTTP/1.1", server.Requests[0].Head, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_announcement_fetch_is_logged_and_the_callback_is_not_called()
    {
        using var server = new CannedHttpServer();
        server.Reply(404, "<html>not found</html>"); // what a static file server sends for a channel without a document
        World.AnnouncementBaseAddress = server.Address.TrimEnd('/');
        var called = false;

        World.GetHttpAnnouncement(_ => called = true);
        // The logged error marks the end of the failed request. Two more frames then give a queued
        // callback the chance to run before its absence is asserted.
        _bed.Base.Host.Until(() => _bed.Errors.Any(line => line.Contains("[HttpUtils]", StringComparison.Ordinal)));
        _bed.Base.Host.RunFrames(2);

        Assert.False(called);
    }
}
