/*
 * Checks the static option lists, the flag names and the JSON form of tutorial steps. The caption
 * tests compare positions as well as texts, because the lists are indexed. The document tests
 * write a step with TutorialDocuments, inspect the raw text and read it back, which shows both
 * what is left out and what survives. The flag names come from the static
 * TutorialFlagConfig.Instance, which is the one piece of state these tests change.
 */
using System.Text;
using Vexa.Client.Config;
using Vexa.Client.Tasks.Tutorial;

namespace Vexa.Client.Tests.Tasks.Tutorial;

/// <summary>What the configuration tools see of tutorial steps: flag names, captions, directions and the written document.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TutorialDefinitionTests : IDisposable
{
    /// <summary>
    /// Taken when xUnit builds the class for a test and put back in Dispose, so a list set by one
    /// test does not reach the next.
    /// </summary>
    private readonly TutorialFlagConfig? _previous = TutorialFlagConfig.Instance;

    public void Dispose() => TutorialFlagConfig.Instance = _previous;

    /// <summary>
    /// Index 0 is unknown even though the list has a flag there, so 0 means that no flag is named.
    /// Index 2 gives "Second", and 3 lies past the end of the three flags.
    /// </summary>
    [Theory]
    [InlineData(0, "未知")]
    [InlineData(2, "Second")]
    [InlineData(3, "未知")]
    public void A_flag_index_names_its_flag_of_the_tools_list_and_unknown_otherwise(int index, string name)
    {
        TutorialFlagConfig.Instance = new TutorialFlagConfig { Flags = [new() { FlagName = "Zero" }, new() { FlagName = "First" }, new() { FlagName = "Second" }] };

        Assert.Equal(name, new TutorialConfig { SetFlagIndex = index }.GetSetFlag());
        Assert.Equal(name, new TutorialConfig { FlagIndex = index }.GetFlags());
        Assert.Equal(name, new TutorialConditionConfig { FlagIndex = index }.GetSetFlag());
    }

    /// <summary>
    /// Sets no list itself, so it holds only while the tests that do set one restore the previous
    /// instance.
    /// </summary>
    [Fact]
    public void Without_the_tools_list_every_flag_is_unknown() =>
        Assert.Equal("未知", new TutorialConfig { SetFlagIndex = 1 }.GetSetFlag());

    [Fact]
    public void The_nine_arrow_directions_and_the_caption_lists_read_as_the_tools_show_them()
    {
        Assert.Equal(["中心", "右", "右下", "下", "左下", "左", "左上", "上", "右上"], TutorialConfig.GetDirections().Select(d => d.Caption));
        // After the centre the directions run clockwise from the right, with y pointing up: right
        // is (1, 0) and lower right is (1, -1). This order has to match the captions above.
        Assert.Equal([(0, 0), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1), (0, 1), (1, 1)], TutorialConfig.GetDirections().Select(d => (d.Value.x, d.Value.y)));
        Assert.Equal(("弱引导-轮播图", E_TutorialType.LoopImage), (TutorialConfig.GetTutorialTypes()[3].Caption, TutorialConfig.GetTutorialTypes()[3].Value));
        Assert.Equal("中断继续", TutorialConfig.GetTutorialPointTypes()[2].Caption);
        Assert.Equal("长按", TutorialTargetConfig.GetFingerTypes()[2].Caption);
        Assert.Equal("延迟自动完成(单位毫秒)", TutorialCompleteConfig.GetCompleteTypes()[4].Caption);
        Assert.Equal(("退出场景", E_TutorialConditionType.ExitScene), (TutorialConditionConfig.GetConditionTypes()[5].Caption, TutorialConditionConfig.GetConditionTypes()[5].Value));
        var systems = TutorialConditionConfig.GetSystemOpenTypes();
        Assert.Equal(Enum.GetValues<SystemOpenType>().Length, systems.Count);
        Assert.Contains(systems, s => s is { Value: SystemOpenType.Potion, Caption: "解锁药品补给" });
    }

    [Fact]
    public void A_written_condition_carries_only_the_member_its_type_reads_and_an_event_only_when_awaited()
    {
        // ViewName and SceneID are filled on purpose although a FinishTask condition does not read
        // them; otherwise their absence from the text would prove nothing. The same goes for
        // Event, as the step completes by a click.
        var step = new TutorialConfig
        {
            ID = 7,
            TriggerConditions = [new() { ConditionType = E_TutorialConditionType.FinishTask, TaskID = 12, ViewName = "x", SceneID = 3 }],
            CompleteConfig = new TutorialCompleteConfig { CompleteTypeType = E_TutorialCompleteTypeType.Click, Event = Vexa.Client.Tasks.E_EventDefine.DragStick },
        };

        string json = Encoding.UTF8.GetString(TutorialDocuments.Write(step));
        var back = TutorialDocuments.Read<TutorialConfig>(Encoding.UTF8.GetBytes(json), "test")!;

        Assert.Contains("\"TaskID\":12", json, StringComparison.Ordinal);
        Assert.DoesNotContain("\"ViewName\"", json, StringComparison.Ordinal);
        Assert.DoesNotContain("\"SceneID\"", json, StringComparison.Ordinal);
        Assert.DoesNotContain("\"Event\"", json, StringComparison.Ordinal);
        // Members left out of the document come back with their defaults, null and 0.
        Assert.Equal((12, null, 0), (back.TriggerConditions[0].TaskID, back.TriggerConditions[0].ViewName, back.TriggerConditions[0].SceneID));
    }

    [Fact]
    public void A_written_step_carries_its_kept_tip_once_as_TipText_and_reads_it_back_there()
    {
        // The tip is set through TipText but checked after the read through tipText, two members
        // whose names differ only in case, so the document must hold just one of them.
        var step = new TutorialConfig { ID = 7, TipText_Key = "no_such_key", TipText = "kept aside" };

        string json = Encoding.UTF8.GetString(TutorialDocuments.Write(step));
        var back = TutorialDocuments.Read<TutorialConfig>(Encoding.UTF8.GetBytes(json), "test")!;

        Assert.Contains("\"TipText\":\"kept aside\"", json, StringComparison.Ordinal);
        Assert.DoesNotContain("\"tipText\"", json, StringComparison.Ordinal);
        // Splitting on the name gives one piece more than there are occurrences; with the first
        // piece skipped, a single remaining piece means the name appears once.
        Assert.Single(json.Split("\"TipText\"", StringSplitOptions.None).Skip(1));
        Assert.Equal("kept aside", back.tipText);
    }

    [Fact]
    public void The_system_list_offers_every_system_once_in_the_tools_order()
    {
        // The list is not in numeric order: 21 stands between 14 and 15, and 32 does not occur.
        // The ranges give 15 + 1 + 6 + 10 + 38 = 70 systems, ending at 70.
        int[] order = [.. Enumerable.Range(0, 15), 21, .. Enumerable.Range(15, 6), .. Enumerable.Range(22, 10), .. Enumerable.Range(33, 38)];

        var systems = TutorialConditionConfig.GetSystemOpenTypes();

        Assert.Equal(order, systems.Select(s => (int)s.Value));
        // A caption equal to the enum name would mean that a system has no caption of its own.
        Assert.All(systems, s => Assert.NotEqual(s.Value.ToString(), s.Caption));
    }

    /// <summary>
    /// Samples from across the list; Assert.Single also fails if a system is offered twice.
    /// </summary>
    [Theory]
    [InlineData(SystemOpenType.None, "不显示")]
    [InlineData(SystemOpenType.TeamFind, "开启组队功能")]
    [InlineData(SystemOpenType.Partner_Assist, "开启伙伴-阵容-助战")]
    [InlineData(SystemOpenType.Ult, "解锁奥义技能")]
    [InlineData(SystemOpenType.TeamWanted, "开启侵蚀裂隙")]
    [InlineData(SystemOpenType.TransferJob, "转职")]
    [InlineData(SystemOpenType.Rank, "排行榜")]
    [InlineData(SystemOpenType.RingTask_Guidance, "开启研究手册-正式指引")]
    [InlineData(SystemOpenType.Partner_LevelUp, "开启伙伴-升级")]
    public void Each_system_is_captioned_with_its_chinese_name(SystemOpenType system, string caption) =>
        Assert.Equal(caption, Assert.Single(TutorialConditionConfig.GetSystemOpenTypes(), s => s.Value == system).Caption);
}
