/*
 * Checks how a task target's typed kinds turn into the flat list of text parameters that is
 * stored, and back. The Write and Read helpers at the end carry most of the tests: both go through
 * TaskTypeSerialize, which picks the kind's class from the type code, while malformed input is
 * given straight to its constructor, since the parse happens there. The later tests build
 * TaskTarget and TaskFinishInfo objects directly and look at their progress flags, the search by
 * event id, the two serialization hooks and the finish flags. No state is shared between the tests
 * of the class.
 */
using Vexa.Client.Tasks.Task;
using Xunit;
using EffectJsonData = Vexa.Client.Tasks.EffectJsonData;

namespace Vexa.Client.Tests.Tasks.Model;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that touch process-wide
/// state cannot overlap.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class TaskTargetKindTests
{
    [Fact]
    public void A_kill_target_writes_its_ids_as_one_entry_and_reads_them_back_in_order()
    {
        var pramas = Write(TaskType.KillMonster, new TaskTypeKillMonster { MonsterID = [1001, 1002] });
        var back = Read<TaskTypeKillMonster>(TaskType.KillMonster, pramas);

        Assert.Equal(["1001,1002"], pramas);
        Assert.Equal([1001L, 1002L], back.MonsterID);
        // A kind without ids still writes one entry, the empty string, and that entry must read
        // back as no ids instead of failing as a number.
        Assert.Equal([string.Empty], Write(TaskType.KillMonster, new TaskTypeKillMonster()));
        Assert.Empty(Read<TaskTypeKillMonster>(TaskType.KillMonster, [string.Empty]).MonsterID);
    }

    /// <summary>
    /// An empty piece is an error once the entry has a comma: "5," splits into "5" and "", and the
    /// second is no number. Only a wholly empty entry means an empty list.
    /// </summary>
    [Theory]
    [InlineData("5,,6")]
    [InlineData("5,")]
    [InlineData("5,x")]
    public void A_malformed_id_list_fails_the_read(string entry)
    {
        Assert.Throws<FormatException>(() => new TaskTypeSerialize(new TaskTypeJsonData { TaskType = (TaskType)3, Pramas = [entry] }));
    }

    [Fact]
    public void Reading_an_id_list_again_replaces_the_ids_and_a_malformed_one_keeps_them()
    {
        var kill = new TaskTypeKillMonster { MonsterID = [1] };
        // For a play the first entry is the play type, so of "3" and "4" only 4 lands in
        // paramList.
        var play = new TaskTypePlays { paramList = [9] };
        var inter = new TaskTypeInterAction { InterID = [1] };

        kill.OnDeSerialized(["2,3"]);
        play.OnDeSerialized(["3", "4"]);

        Assert.Equal([2L, 3L], kill.MonsterID);
        Assert.Equal([4L], play.paramList);
        Assert.Throws<FormatException>(() => inter.OnDeSerialized(["5,,6"]));
        // The 5 parses before the empty piece fails, yet the old id 1 is still there: the list is
        // replaced only after the whole entry has been read.
        Assert.Equal([1L], inter.InterID);
    }

    /// <summary>
    /// Unlike the id lists, a lone number never throws here: spaces around it are accepted, while
    /// trailing letters or a value above the int maximum of 2147483647 give 0.
    /// </summary>
    [Theory]
    [InlineData(" 7 ", 7)]
    [InlineData("7a", 0)]
    [InlineData("99999999999", 0)]
    public void A_single_number_reads_leniently(string entry, int level)
    {
        Assert.Equal(level, Read<TaskTypeLevel>(TaskType.Level, [entry]).LevelID);
    }

    /// <summary>
    /// The round trip is not exact: an empty id list is written as "0" and comes back as a list
    /// holding the id 0, which is enough for ShouldParams to hold.
    /// </summary>
    [Fact]
    public void A_play_with_no_ids_writes_0_and_reads_back_the_id_0()
    {
        var pramas = Write(TaskType.Plays, new TaskTypePlays { playType = PlayEnums.TeamWanted });

        Assert.Equal(["3", "0"], pramas);
        var back = Read<TaskTypePlays>(TaskType.Plays, pramas);
        Assert.Equal([0L], back.paramList);
        Assert.True(back.ShouldParams());
    }

    [Fact]
    public void Read_rules_take_all_or_nothing_or_each_entry_present()
    {
        // Three entries for four fields leave all four at 0, including those whose entry was
        // given.
        var partners = Read<TaskPartnerCount>(TaskType.PartnerCount, ["1", "2", "3"]);
        Assert.Equal((0, 0, 0, 0), (partners.count, partners.level, partners.star, partners.quality));

        // This kind fills what it can: the lone entry becomes level, and num stays 0.
        var buzzer = Read<TaskBuzzerLevel>(TaskType.BuzzerLevel, ["4"]);
        Assert.Equal((4, 0), (buzzer.level, buzzer.num));

        // The fourth entry is kept as raw text, comma included, and the missing fifth leaves part
        // at 0.
        var worn = Read<TaskWearingEquipQuality>(TaskType.WearingEquipQuality, ["10", "3", "2", "7,8"]);
        Assert.Equal((10, 3, 2, "7,8", 0), (worn.level, worn.quality, worn.count, worn.idList, worn.part));

        var one = Read<TaskWearingEquipQuality>(TaskType.WearingEquipQuality, ["10"]);
        Assert.Equal((10, 0, 0, string.Empty), (one.level, one.quality, one.count, one.idList));
    }

    /// <summary>
    /// "3,1,2" has one piece too few, so even its valid numbers are dropped and all four fields
    /// stay 0; in "3,1,2,50,7" the 7 is ignored. The monster id comes from the first entry and is
    /// read either way.
    /// </summary>
    [Theory]
    [InlineData("3,1,2", 0, 0, 0, 0)]
    [InlineData("3,1,2,50,7", 3, 1, 2, 50)]
    public void An_item_drop_needs_four_numbers_and_ignores_the_rest(string drop, int item, int min, int max, int prob)
    {
        var kind = Read<TaskTypeKillMonsterGetItem>(TaskType.KillMonsterGetItem, ["9001", drop]);

        Assert.Equal([9001L], kind.MonsterID);
        Assert.Equal((item, min, max, prob), (kind.TaskItemID, kind.TaskItemMin, kind.TaskItemMax, kind.Prob));
    }

    /// <summary>
    /// A short drop is passed over quietly, but one with its four pieces is parsed strictly, so the
    /// x throws.
    /// </summary>
    [Fact]
    public void An_item_drop_with_a_piece_that_is_no_number_fails_the_read()
    {
        Assert.Throws<FormatException>(() => new TaskTypeSerialize(new TaskTypeJsonData { TaskType = (TaskType)14, Pramas = ["1", "3,1,x,50"] }));
    }

    [Fact]
    public void An_interaction_drop_writes_its_ids_then_its_drop()
    {
        var pramas = Write(TaskType.InterGetItem, new TaskTypeInterGetItem { InterID = [5], TaskItemID = 3, TaskItemMin = 1, TaskItemMax = 2, Prob = 50 });

        Assert.Equal(["5", "3,1,2,50"], pramas);
    }

    /// <summary>
    /// 4294967296 is 2 to the power 32, one more than 32 bits can hold, and gives 0 although the
    /// ulong id has room for it.
    /// </summary>
    [Theory]
    [InlineData("4294967296", 0UL)]
    [InlineData("12", 12UL)]
    public void A_daily_pass_widens_its_32_bit_entries(string entry, ulong id)
    {
        Assert.Equal(id, Read<PersonDailyPass>(TaskType.PersonDailyPass, [entry]).id);
    }

    /// <summary>
    /// A negative entry is not turned into 0 or wrapped to a huge id; the conversion throws out of
    /// the constructor.
    /// </summary>
    [Fact]
    public void A_negative_daily_pass_entry_fails_the_read()
    {
        Assert.Throws<OverflowException>(() => new TaskTypeSerialize(new TaskTypeJsonData { TaskType = (TaskType)58, Pramas = ["-1"] }));
    }

    [Fact]
    public void A_code_without_a_class_holds_no_kind_and_writes_no_parameters()
    {
        // Setting MapID must work although no kind was built to receive it.
        var holder = new TaskTypeSerialize(new TaskTypeJsonData { TaskType = 0, Pramas = ["1"] }) { MapID = 12 };

        var record = new TaskTypeJsonData(holder);

        Assert.Null(holder.TaskInfo);
        // The entry "1" is lost on the way back, because without a kind there is nothing to write
        // it; the list is empty, not null.
        Assert.Equal((0, 0), ((int)record.TaskType, record.Pramas!.Count));
        Assert.IsType<TaskTypeCollect>(new TaskTypeSerialize(new TaskTypeJsonData { TaskType = (TaskType)13, Pramas = ["5"] }).TaskInfo);
        Assert.IsType<TaskTypeDialogue>(new TaskTypeSerialize().TaskInfo);
    }

    /// <summary>
    /// A count of 5 offers the flag and a count of 1 does not. The records carry no Pramas, so the
    /// constructor has to accept a null list.
    /// </summary>
    [Theory]
    [InlineData(5, 3, true, false)]
    [InlineData(5, 1, true, true)]
    [InlineData(1, 3, false, false)]
    public void The_progress_flag_is_offered_for_counts_above_one_and_set_for_dialogues(int maxNum, int code, bool shown, bool autoAdd)
    {
        var target = new Vexa.Client.Tasks.Task.TaskTarget { MaxNum = maxNum, EditorTaskType = new TaskTypeSerialize(new TaskTypeJsonData { TaskType = (TaskType)code }) };

        Assert.Equal(shown, target.ShowAddProcss());
        Assert.Equal(autoAdd, target.AutoAddProcess);
    }

    /// <summary>
    /// The null row stands for a target without a typed form, which answers true like codes 1, 7
    /// and 18.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(18, true)]
    [InlineData(3, false)]
    [InlineData(17, false)]
    [InlineData(null, true)]
    public void Counted_kinds_cannot_add_their_progress_by_themselves(int? code, bool can)
    {
        var target = new Vexa.Client.Tasks.Task.TaskTarget
        {
            EditorTaskType = code is null ? null : new TaskTypeSerialize(new TaskTypeJsonData { TaskType = (TaskType)code.Value, Pramas = ["1", "1"] }),
        };

        Assert.Equal(can, target.CanAutoAddProcess());
    }

    /// <summary>
    /// The search must step over a null entry and an entry with a null Target. Two targets share
    /// the id 5, so Assert.Same is what tells the first from the second.
    /// </summary>
    [Fact]
    public void The_first_target_with_the_event_id_answers()
    {
        Vexa.Client.Tasks.Task.TaskTarget second = new() { ID = 5 }, third = new() { ID = 5 };
        var finish = new TaskFinishInfo { Targets = [new() { Target = new() { ID = 3 } }, null, new() { Target = null }, new() { Target = second }, new() { Target = third }] };

        Assert.Same(second, finish.GetTaskTarget(5));
        Assert.Null(finish.GetTaskTarget(4));
        Assert.Null(new TaskFinishInfo().GetTaskTarget(5));
    }

    [Fact]
    public void A_target_builds_its_typed_forms_after_a_read_and_flattens_them_before_a_write()
    {
        var target = new Vexa.Client.Tasks.Task.TaskTarget
        {
            MapID = 12,
            TaskType = new TaskTypeJsonData { TaskType = (TaskType)3, Pramas = ["30001,30002"] },
            FindPath = new TaskFindPath(),
            Effects = [new EffectJsonData { EffectType = (FunctionType)7, Args1 = "40" }, new EffectJsonData { EffectType = (FunctionType)21 }, new EffectJsonData { EffectType = (FunctionType)39, Args1 = "2" }],
        };

        target.OnDeserialized(null);
        // The effect of code 21 gets no typed form, so its index is null and OfType drops it. The
        // others keep their places in the full list, 0 and 2, not 0 and 1.
        Assert.Equal([0, 2], target.EditorEffects!.Select(holder => holder!.baseEffect?.Index).OfType<int>());
        Assert.Equal(12, target.EditorTaskType!.TaskInfo!.MapID);
        ((TaskTypeKillMonster)target.EditorTaskType.TaskInfo).MonsterID.Add(30003);

        target.OnSerializd(null);
        Assert.Same(target.EditorTaskType, target.FindPath!.TaskTypeInfo);
        // The id 30003 was added only to the typed form, so its presence shows that the parameters
        // were rebuilt from there.
        Assert.Equal(["30001,30002,30003"], target.TaskType!.Pramas);
        // The effect without a typed form keeps its place and code through the write.
        Assert.Equal([("40", 7), (null, 21), ("2", 39)], target.Effects.Select(effect => (effect!.Args1, (int)effect.EffectType)));
    }

    [Fact]
    public void A_target_without_a_description_key_shows_the_bare_heading()
    {
        Assert.Equal("基础信息：", new Vexa.Client.Tasks.Task.TaskTarget().BaseText);
    }

    /// <summary>
    /// The flags are plain values that can both be true until a change handler runs; each handler
    /// clears the opposite flag. The map is shown at the end, when neither is set.
    /// </summary>
    [Fact]
    public void Setting_one_finish_flag_clears_the_other()
    {
        var finish = new TaskFinishInfo { AutoFinish = true, ClickFinish = true };
        finish.OnAutoFinishChanged();
        Assert.False(finish.ClickFinish);
        Assert.False(finish.IsShowFinishMap());

        finish.ClickFinish = true;
        finish.OnClickFinishChanged();
        Assert.False(finish.AutoFinish);
        finish.ClickFinish = false;
        Assert.True(finish.IsShowFinishMap());
    }

    /// <summary>
    /// Builds the holder from the code alone, then swaps in the given kind, so the entries returned
    /// come from that kind's own fields.
    /// </summary>
    private static List<string?> Write(TaskType code, BaseTaskType kind) =>
        new TaskTypeJsonData(new TaskTypeSerialize(new TaskTypeJsonData { TaskType = code }) { TaskInfo = kind }).Pramas!;

    /// <summary>
    /// Assert.IsType demands exactly T, so a code mapped to another class fails here before any
    /// field is compared.
    /// </summary>
    private static T Read<T>(TaskType code, List<string?> pramas) where T : BaseTaskType =>
        Assert.IsType<T>(new TaskTypeSerialize(new TaskTypeJsonData { TaskType = code, Pramas = pramas }).TaskInfo);
}
