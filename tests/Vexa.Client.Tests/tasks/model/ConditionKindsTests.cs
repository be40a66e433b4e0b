using Vexa.Client.Config;
using Vexa.Client.Tasks.Task;
using Xunit;

namespace Vexa.Client.Tests.Tasks.Model;

public sealed class ConditionKindsTests
{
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
        Assert.Equal(number, Assert.IsType<CheckBlackBoardCondition>(Create(ConditionType.CheckBlackBoard, ["key", text])).value);
        Assert.Equal(number, Assert.IsType<PowerModuleCheckCondition>(Create(ConditionType.PowerModuleCheck, args)).moduleID);
        Assert.Equal(number, Assert.IsType<SkillDotTotalCondition>(Create(ConditionType.SkillDotTotal, args)).value);
        Assert.Equal(number, Assert.IsType<AdventureCheckCondition>(Create(ConditionType.AdventureCheck, args)).stage);
        Assert.Equal((ulong)number, Assert.IsType<PersonDailyPassCondition>(Create(ConditionType.PersonDailyPass, args)).id);
        Assert.Equal((uint)number, Assert.IsType<TaskFinishCondition>(Create(ConditionType.TaskIsFinish, args)).TaskID);
    }

    [Fact]
    public void A_finished_task_condition_reads_a_full_task_id()
    {
        Assert.Equal(268632077u, Assert.IsType<TaskFinishCondition>(Create(ConditionType.TaskIsFinish, ["268632077"])).TaskID);
    }

    [Theory]
    [InlineData("12", SystemOpenType.Chat)]
    [InlineData("Chat", SystemOpenType.Chat)]
    [InlineData("chat", SystemOpenType.None)]
    [InlineData("32", SystemOpenType.None)]
    [InlineData("", SystemOpenType.None)]
    public void A_system_is_named_by_its_number_or_its_exact_member_name(string text, SystemOpenType system)
    {
        Assert.Equal(system, Assert.IsType<AppointSystemOpenCondition>(Create(ConditionType.AppointSystemOpen, [text])).systemID);
    }

    private static CMCondition? Create(ConditionType kind, string?[] args) => ConditionKinds.Instance.Create((int)kind, args);
}
