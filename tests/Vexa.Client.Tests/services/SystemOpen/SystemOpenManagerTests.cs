/*
 * Checks the rules by which the unlock service opens systems from table rows: role level,
 * adventure level and finished tasks. `UnlockBed` supplies the service, a main player and a log of
 * notices. `EnterWorldAt` computes the unlocks at entry, and later changes arrive through global
 * events. Tests that need their own rows dispose the default bed and build another with a table.
 * That order matters, because disposing a bed drops the shared service instance.
 */
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.SystemOpen;

[Collection(SharedStateCollection.Name)]
public sealed class SystemOpenManagerTests : IDisposable
{
    /// <summary>
    /// Each row stands for one case: a name in other casing, a plain level, a name that is no
    /// system, an adventure level and a task. Columns left out set no requirement, so skillone
    /// opens at level 1.
    /// </summary>
    private const string OwnTable = """
        [
          { "Id": 2, "EnumName": "skillone", "NeedLv": 1 },
          { "Id": 33, "EnumName": "Ult", "NeedLv": 10 },
          { "Id": 40, "EnumName": "NoSuchSystem", "NeedLv": 99 },
          { "Id": 41, "EnumName": "Arena", "NeedLv": 1, "NeedAdvLv": 3 },
          { "Id": 42, "EnumName": "Guild", "NeedLv": 1, "NeedQuestCom": 5001 }
        ]
        """;

    /// <summary>
    /// Not readonly, because tests with their own table replace it. `Dispose` then cleans up
    /// whichever bed is current.
    /// </summary>
    private UnlockBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(SystemOpenType.SkillOne, 1)]
    [InlineData(SystemOpenType.SkillTwo, 1)]
    [InlineData(SystemOpenType.SkillThree, 5)]
    [InlineData(SystemOpenType.SkillFour, 8)]
    [InlineData(SystemOpenType.Ult, 10)]
    public void The_sample_table_gives_each_skill_system_its_role_level(SystemOpenType type, int level)
    {
        // This loads the rows without entering the world, so nothing has been opened yet, not even
        // the systems whose level is 1.
        _bed.Service.InitLoadCfg();

        var data = _bed.Service.GetSystemItemData(type);

        Assert.NotNull(data);
        Assert.Equal((level, 0, 0u, false), (data.RoleLevel, data.AdvanceLevel, data.TaskID, data.isOpen));
        Assert.False(string.IsNullOrEmpty(data.Name));
    }

    [Fact]
    public void Entering_the_world_opens_silently_what_the_sample_hero_s_level_reaches()
    {
        _bed.EnterWorldAt(1);

        Assert.True(_bed.Service.SystemIsOpen(SystemOpenType.SkillOne));
        Assert.True(_bed.Service.SystemIsOpen(SystemOpenType.SkillTwo));
        Assert.False(_bed.Service.SystemIsOpen(SystemOpenType.SkillThree));
        Assert.False(_bed.Service.SystemIsOpen(SystemOpenType.Ult));
        // Silent means that no "new" or "open" notice is sent at entry, only the one refresh.
        Assert.Equal(["refresh"], _bed.Notices);
    }

    [Fact]
    public void A_level_change_opens_what_it_reaches_once_and_announces_the_open_systems_at_every_later_change()
    {
        _bed.EnterWorldAt(1);
        _bed.Notices.Clear();

        _bed.SetLevel(10);
        Assert.True(_bed.Service.SystemIsOpen(SystemOpenType.Ult));
        // Going from 1 to 10 passes the levels 5, 8 and 10 in one step, and each system reached
        // gets its own "new" notice, sent once.
        Assert.Equal(1, _bed.Notices.Count(notice => notice == "new Ult"));
        Assert.Contains("open Ult True", _bed.Notices);
        Assert.Contains("new SkillThree", _bed.Notices);

        _bed.Notices.Clear();
        _bed.SetLevel(11);
        Assert.DoesNotContain(_bed.Notices, notice => notice.StartsWith("new", StringComparison.Ordinal));
        // Nothing in the table is first reached at 11, yet the open systems are announced again.
        // The notices are sorted because their order is not part of the rule.
        Assert.Equal(
            ["open LifeSkill True", "open Partner_Common True", "open SkillFour True", "open SkillOne True", "open SkillThree True", "open SkillTwo True", "open Ult True"],
            _bed.Notices.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_system_stays_open_when_the_level_falls_below_its_row_again()
    {
        _bed.EnterWorldAt(10);

        // Levels only open systems. Falling from 10 to 1 does not close Ult again.
        _bed.SetLevel(1);

        Assert.True(_bed.Service.SystemIsOpen(SystemOpenType.Ult));
    }

    [Fact]
    public void Other_player_data_changes_open_nothing()
    {
        _bed.EnterWorldAt(1);
        _bed.Notices.Clear();

        // The value 10 would reach Ult if it were taken for a level, so an empty log shows that
        // the key is checked.
        Vexa.Client.Framework.GlobalEvent.OnPlayerDataChange.Invoke("Job", 10);

        Assert.Empty(_bed.Notices);
    }

    [Fact]
    public void Names_match_regardless_of_case_and_a_name_that_is_no_system_is_logged_and_never_opens_a_system()
    {
        // The old bed must go before the new one is built. Its `Dispose` forgets the shared
        // service, and run later it would drop the service of the new bed.
        _bed.Dispose();
        _bed = new UnlockBed(OwnTable);

        _bed.EnterWorldAt(1);

        Assert.True(_bed.Service.SystemIsOpen(SystemOpenType.SkillOne));
        // The row stays in the list with type None and is not thrown away, so it can still be
        // found by its row id.
        Assert.Equal(SystemOpenType.None, _bed.Service.systemItems.Single(item => item.CfgID == 40).systemOpenType);
        Assert.Contains("[SystemOpenManager] cfg[40]: NoSuchSystem, 转换 SystemOpenType 失败", string.Join("\n", _bed.World.Config.Log.TextsAt(LogLevel.Warning)));
        Assert.False(_bed.Service.SystemIsOpen(SystemOpenType.None));
    }

    [Theory]
    [InlineData("2")]
    [InlineData(" Ult")]
    public void A_number_or_a_padded_name_is_no_system_name(string enumName)
    {
        _bed.Dispose();
        // The doubled dollar sign makes only double braces insert a value, so the single braces of
        // the JSON stay as they are.
        _bed = new UnlockBed($$"""[{ "Id": 50, "EnumName": "{{enumName}}", "NeedLv": 1 }]""");

        _bed.EnterWorldAt(10);

        // .NET's own enum parsing accepts digits and trims blanks, so it would take both "2" and "
        // Ult". Level 10 is past the row's level 1, so only the name stands in the way.
        Assert.Equal(SystemOpenType.None, _bed.Service.systemItems.Single(item => item.CfgID == 50).systemOpenType);
        Assert.Contains($"[SystemOpenManager] cfg[50]: {enumName}, 转换 SystemOpenType 失败", string.Join("\n", _bed.World.Config.Log.TextsAt(LogLevel.Warning)));
    }

    [Theory]
    [InlineData(5, true)] // no system needed
    [InlineData(6, true)] // needs Ult's unlock 33, open at level 10
    [InlineData(7, false)] // needs Arena's unlock 41, closed without the risk level
    [InlineData(8, false)] // no row
    public void A_jump_is_allowed_without_a_needed_system_or_when_its_system_is_open_and_refused_without_a_row(int jumpId, bool allowed)
    {
        _bed.Dispose();
        _bed = new UnlockBed(OwnTable);
        _bed.World.Config.PutSource("SystemJump", """[{ "ID": 5, "SysOpen": 0 }, { "ID": 6, "SysOpen": 33 }, { "ID": 7, "SysOpen": 41 }]""");
        _bed.EnterWorldAt(10);

        // Entering at 10 sets the role level alone. That opens row 33 but leaves row 41 short of
        // its adventure level, which is why jumps 6 and 7 differ.
        Assert.Equal(allowed, _bed.Service.CheckCanSystemJump(jumpId));
    }

    // The number form names the unlock row, not the system type: here row 7 unlocks the first skill (type 2).
    [Theory]
    [InlineData(7, true)]
    [InlineData(2, false)]
    public void The_number_form_answers_by_unlock_row(int cfgId, bool open)
    {
        _bed.Dispose();
        _bed = new UnlockBed("""[{ "Id": 7, "EnumName": "skillone", "NeedLv": 1 }]""");
        _bed.EnterWorldAt(1);

        // Only the first skill is open. Read as a system type, 2 would give true and 7 false, the
        // reverse of what is expected here.
        Assert.Equal(open, _bed.Service.SystemIsOpen(cfgId));
    }

    [Fact]
    public void The_adventure_level_counts_as_zero_without_its_attribute_and_its_change_opens_what_it_reaches()
    {
        _bed.Dispose();
        _bed = new UnlockBed(OwnTable);
        // Level 50 is far past Arena's role level of 1, so the missing adventure level is all that
        // keeps it closed. The changes to 2 and then 3 test both sides of the limit.
        _bed.EnterWorldAt(50);
        Assert.False(_bed.Service.SystemIsOpen(SystemOpenType.Arena));

        _bed.SetAdventureLevel(2);
        Assert.False(_bed.Service.SystemIsOpen(SystemOpenType.Arena));

        _bed.SetAdventureLevel(3);
        Assert.True(_bed.Service.SystemIsOpen(SystemOpenType.Arena));
        Assert.Contains("new Arena", _bed.Notices);
    }

    [Fact]
    public void A_system_that_needs_a_task_opens_when_a_finished_task_leaves_the_running_list()
    {
        // The hook is static and outlives the test, so the old value is kept and put back in the
        // `finally` block even when an assertion fails.
        var previous = SystemOpenManager.TaskFinished;
        var finished = new HashSet<uint>();
        SystemOpenManager.TaskFinished = finished.Contains;
        try
        {
            _bed.Dispose();
            _bed = new UnlockBed(OwnTable);
            _bed.EnterWorldAt(1);
            Assert.False(_bed.Service.SystemIsOpen(SystemOpenType.Guild));

            // The task counts as finished before either event is sent, so the two differ only in
            // their stage. Stage 2 leaves Guild closed, and stage 3 makes the service look again.
            finished.Add(5001);
            Vexa.Client.Framework.GlobalEvent.TaskStageChange.Invoke(2, 5001);
            Assert.False(_bed.Service.SystemIsOpen(SystemOpenType.Guild));

            Vexa.Client.Framework.GlobalEvent.TaskStageChange.Invoke(3, 5001);
            Assert.True(_bed.Service.SystemIsOpen(SystemOpenType.Guild));
        }
        finally
        {
            SystemOpenManager.TaskFinished = previous;
        }
    }

    [Fact]
    public void A_negative_task_id_is_a_task_requirement_and_not_the_absence_of_one()
    {
        _bed.Dispose();
        _bed = new UnlockBed("""[{ "Id": 60, "EnumName": "Guild", "NeedLv": 1, "NeedQuestCom": -1 }]""");

        _bed.EnterWorldAt(5);

        // -1 becomes 4294967295 as an unsigned number. Only 0 means that no task is needed, so the
        // service asks for a task with that id and Guild stays closed.
        Assert.Equal(uint.MaxValue, _bed.Service.GetSystemItemData(SystemOpenType.Guild)!.TaskID);
        Assert.False(_bed.Service.SystemIsOpen(SystemOpenType.Guild));
    }

    [Fact]
    public void Without_a_main_player_nothing_opens()
    {
        // The bed has already set a main player, so it is removed here. The refresh is then called
        // directly and must get by without a level to compare, while the rows are still loaded.
        Vexa.Client.World.GameManager.Instance.M_MainPlayerCtrlBase = null;

        _bed.Service.RefreshOnPlayerDataInit();

        Assert.Empty(_bed.Service.openedSystems);
        Assert.NotNull(_bed.Service.GetSystemItemData(SystemOpenType.SkillOne));
    }
}
