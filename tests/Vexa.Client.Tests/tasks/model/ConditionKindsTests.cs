/*
 * Checks how condition arguments, which arrive as text, become typed conditions, and when some of
 * those conditions count as met. The parsing tests call the ConditionKinds factory directly and
 * read the fields of the result, so they need no player. The evaluation tests open a FunctionBed,
 * push the player data a condition reads, then build the condition and pass it to ConditionMete.
 * Bad text gives a zero or None value instead of an exception.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.Tasks.Task;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.Services.Function;
using Xunit;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Tasks.Model;

[Collection(SharedStateCollection.Name)]
public sealed class ConditionKindsTests
{
    /// <summary>
    /// Surrounding blanks are accepted, but text that is not wholly a number gives 0. The last row
    /// is above the largest signed 32-bit value, so it gives 0 too and does not wrap to -1.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("4x2", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("4294967295", 0)]
    public void Every_kind_reads_its_first_number_leniently_as_32_bits(string? text, int number)
    {
        string?[] args = [text];
        Assert.Equal(number, Assert.IsType<GuildLevelLimitCondition>(Create(ConditionType.GuildLevelLimit, args)).Level);
        // This kind takes a key first, so its number is the second argument.
        Assert.Equal(number, Assert.IsType<CheckBlackBoardCondition>(Create(ConditionType.CheckBlackBoard, ["key", text])).value);
        Assert.Equal(number, Assert.IsType<PowerModuleCheckCondition>(Create(ConditionType.PowerModuleCheck, args)).moduleID);
        Assert.Equal(number, Assert.IsType<SkillDotTotalCondition>(Create(ConditionType.SkillDotTotal, args)).value);
        Assert.Equal(number, Assert.IsType<AdventureCheckCondition>(Create(ConditionType.AdventureCheck, args)).stage);
        // TaskID is unsigned and could hold 4294967295, yet that text still gives 0: the signed
        // 32-bit limit applies here as well.
        Assert.Equal((uint)number, Assert.IsType<TaskFinishCondition>(Create(ConditionType.TaskIsFinish, args)).TaskID);
    }

    /// <summary>
    /// 3000000000 would be lost in a signed 32-bit read, and the third row is the largest value the
    /// type holds. A negative number gives 0 and does not wrap round.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 42UL)]
    [InlineData("3000000000", 3000000000UL)]
    [InlineData("18446744073709551615", ulong.MaxValue)]
    [InlineData("-1", 0UL)]
    [InlineData("4x2", 0UL)]
    [InlineData("", 0UL)]
    public void The_personal_daily_pass_reads_its_instance_and_difficulty_as_unsigned_64_bits(string text, ulong number)
    {
        // The same text fills both arguments, so one row checks both fields.
        var condition = Assert.IsType<PersonDailyPassCondition>(Create(ConditionType.PersonDailyPass, [text, text]));

        Assert.Equal((number, number), (condition.id, condition.diff));
    }

    [Fact]
    public void A_finished_task_condition_reads_a_full_task_id()
    {
        Assert.Equal(268632077u, Assert.IsType<TaskFinishCondition>(Create(ConditionType.TaskIsFinish, ["268632077"])).TaskID);
    }

    /// <summary>
    /// Blanks around a number are allowed, but names must match in case. A comma-separated list,
    /// which Enum.TryParse would accept, gives None.
    /// </summary>
    [Theory]
    [InlineData("12", SystemOpenType.Chat)]
    [InlineData("Chat", SystemOpenType.Chat)]
    [InlineData("chat", SystemOpenType.None)]
    [InlineData(" 32 ", (SystemOpenType)32)]
    [InlineData("Chat,Mail", SystemOpenType.None)]
    [InlineData("", SystemOpenType.None)]
    public void A_system_is_named_by_its_number_or_its_exact_member_name(string text, SystemOpenType system)
    {
        Assert.Equal(system, Assert.IsType<AppointSystemOpenCondition>(Create(ConditionType.AppointSystemOpen, [text])).systemID);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Skill_points_of_at_most_the_value_meet_kind_28(int points, bool met)
    {
        using var bed = new FunctionBed();
        // The points must be in place before the check. The limit is inclusive: 5 points meet the
        // argument 5, and 6 do not.
        bed.Manager.MainPlayer(1, Vector3.Zero, ("SkillPoint", points));

        Assert.Equal(met, bed.Functions.ConditionMete(1, GlobalFunctionManager.BuildCondition(60, 1, (int)ConditionType.SkillDotTotal, false, false, ["5"]), []));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_beginner_stage_done_of_at_most_the_stage_meets_kind_29(int done, bool met)
    {
        using var bed = new FunctionBed();
        // Stage 3 done meets the argument 3 and stage 4 does not, so the condition holds up to and
        // including the stage, not from it onwards.
        bed.Manager.PushRecords(new Push().Whole("lobbyGamePlay", new LobbyGamePlayMD { PID = 1, NewbieTarget = new NewbieTargetField { StageDone = done } }));

        Assert.Equal(met, bed.Functions.ConditionMete(1, GlobalFunctionManager.BuildCondition(61, 1, (int)ConditionType.AdventureCheck, false, false, ["3"]), []));
    }

    // Like the kinds whose player data is missing, kind 29 without its new-player target fails, negated or not.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Without_a_new_player_target_kind_29_fails_whatever_its_flag_says(bool flag, bool recordWithoutTarget)
    {
        using var bed = new FunctionBed();
        bed.Manager.MainPlayer(1, Vector3.Zero);
        // The target can be missing in two ways: no lobby record at all, or a record whose
        // NewbieTarget is unset. Both must fail.
        if (recordWithoutTarget)
        {
            bed.Manager.PushRecords(new Push().Whole("lobbyGamePlay", new LobbyGamePlayMD { PID = 1 }));
        }

        // With the flag on, plainly inverting a failed check would report the condition as met, so
        // missing data has to win over the flag.
        Assert.False(bed.Functions.ConditionMete(1, GlobalFunctionManager.BuildCondition(61, 1, (int)ConditionType.AdventureCheck, flag, false, ["3"]), []));
    }

    [Fact]
    public void The_team_check_is_met_whatever_its_flag_says()
    {
        using var bed = new FunctionBed();

        // No player data is pushed and no arguments are given, so the result rests on the kind
        // alone.
        Assert.True(bed.Functions.ConditionMete(1, GlobalFunctionManager.BuildCondition(62, 1, (int)ConditionType.TeamCheck, true, false, []), []));
        Assert.True(bed.Functions.ConditionMete(1, GlobalFunctionManager.BuildCondition(62, 1, (int)ConditionType.TeamCheck, false, false, []), []));
    }

    /// <summary>
    /// May return null; callers wrap it in Assert.IsType, which fails on null as well as on a wrong
    /// type.
    /// </summary>
    private static CMCondition? Create(ConditionType kind, string?[] args) => ConditionKinds.Instance.Create((int)kind, args);
}
