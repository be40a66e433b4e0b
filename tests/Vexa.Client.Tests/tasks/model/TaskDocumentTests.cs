/*
 * Fixes the binary layout of task documents in MessagePack and the rules for reading them. Objects
 * are arrays whose positions are the member keys, so a changed key or default alters the stored
 * bytes. The tests compare one task byte by byte, send a full document there and back, and feed
 * hand-built arrays that are short, long or malformed. The last test runs IncompleteTasks.Drop,
 * which removes tasks lacking a needed part from a document already in memory.
 */
using MessagePack;
using Vexa.Client.Config;
using EffectJsonData = Vexa.Client.Tasks.EffectJsonData;
using JsonConditon = Vexa.Client.Tasks.JsonConditon;
using Vexa.Client.Tasks.Task;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using Xunit;

namespace Vexa.Client.Tests.Tasks.Model;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class TaskDocumentTests
{
    /// <summary>
    /// The one-byte MessagePack codes for nil, true, false and a string of length zero. They are
    /// constants because the attribute rows below accept nothing else.
    /// </summary>
    private const byte Nil = 0xc0, True = 0xc3, False = 0xc2, Empty = 0xa0;

    [Fact]
    public void A_task_is_written_in_fixed_length_arrays_with_nil_at_unused_keys_and_the_shortest_integers()
    {
        // The values cover several integer forms: 13 fits in one byte, -3 is a small negative, 300
        // needs two bytes and the id needs four.
        var task = new TaskConfigInfo
        {
            Base = new TaskBaseInfo { UIndex = 13, TaskID = 268632077, ChainID = 3, TaskType = (TaskClassifyType)1, AwardID = -3, Index = 300 },
            Condition = null,
            TaskFinishInfo = null,
        };

        byte[] bytes = MessagePackSerializer.Serialize(task, ConfigMessagePack.Options);

        // 0x94 opens the task as an array of 4, and 0xdc 0x00 45 opens its base as an array of 45.
        // 0xce introduces the four bytes of 268632077 (0x1003000d), 0xfd is -3, and 0xcd 0x01 0x2c
        // is 300. The last three nils are the task's other members, not part of the base.
        // Positions count from 0, so a new member must take an unused key and not shift the
        // others.
        byte[] expected =
        [
            0x94,
            0xdc, 0x00, 45,
            13, 0xce, 0x10, 0x03, 0x00, 0x0d, 3, 0, Empty, Nil, 1, 0, Empty, Nil, 0, 0, True, Empty, Nil,
            Nil, Nil, True, 0, True, 0, Empty, Nil, False, False, False, False, True,
            Nil, Nil, Nil, Nil, Nil, Nil, Nil, Nil, Nil,
            0xfd, Nil, 0, 0, 0, Nil, Nil, 0xcd, 0x01, 0x2c,
            Nil, Nil, Nil,
        ];
        Assert.Equal(expected, bytes);
    }

    [Fact]
    public void A_whole_document_reads_back_as_written()
    {
        var document = new TaskConfigs();
        // The document fills each level once, from the base down to a target's type and path, so
        // that every nested type is written and read.
        var task = new TaskConfigInfo { Base = new TaskBaseInfo { TaskID = 268500994, UIndex = 2, ChainID = 1, TaskType = (TaskClassifyType)1, PreTaskID = 268500993, TaskName_Key = "Task_Name" } };
        task.Condition!.PickEffects = [new EffectJsonData { ShowText_Key = "Pick", Args1 = "1001;5" }];
        task.Condition.Conditions = [new TaskSubContionGroup { SubConditions = [new JsonConditon { ConditionType = 0, Args1 = "3" }] }];
        task.TaskFinishInfo!.Targets = [new TaskTargetBase { Target = new TaskTarget { ID = 1, MaxNum = 3, TargetID = 30001, TaskType = new TaskTypeJsonData { TaskType = (TaskType)3, Pramas = ["30001", "30002"] }, FindPath = new TaskFindPath { Range = 300 } } }];
        document.list![268500994] = task;
        document.typelist![1] = new TaskTypeInfo { TaskType = 1, IconPath = "Icon_Task_01" };

        byte[] bytes = MessagePackSerializer.Serialize(document, ConfigMessagePack.Options);
        var read = MessagePackSerializer.Deserialize<TaskConfigs>(bytes, ConfigMessagePack.Options);

        // Writing the result again must give the same bytes, which also covers members not checked
        // one by one below.
        Assert.Equal(bytes, MessagePackSerializer.Serialize(read, ConfigMessagePack.Options));
        var back = read.list![268500994];
        Assert.Equal(268500993u, back.Base!.PreTaskID);
        Assert.Equal("Task_Name", back.Base.TaskName_Key);
        Assert.Equal(string.Empty, back.Base.taskName);
        Assert.Equal("1001;5", back.Condition!.PickEffects![0]!.Args1);
        // The binary form keeps a condition of kind 0, whereas the JSON reading hook leaves it out
        // of the typed list.
        Assert.Equal(ConditionType.None, back.Condition.Conditions![0]!.SubConditions![0]!.ConditionType);
        var target = back.TaskFinishInfo!.Targets![0]!.Target!;
        Assert.Equal(["30001", "30002"], target.TaskType!.Pramas!);
        Assert.Equal(300, target.FindPath!.Range);
        Assert.Equal("Icon_Task_01", read.typelist![1].IconPath);
    }

    [Fact]
    public void A_short_base_array_keeps_the_defaults_and_a_long_one_skips_what_it_does_not_know()
    {
        // 0x92 announces two elements, so just keys 0 and 1 are read. The other members keep the
        // values set by the class, among them four flags that start as true and must not fall to
        // false.
        var shortBase = MessagePackSerializer.Deserialize<TaskBaseInfo>(new byte[] { 0x92, 5, 6 }, ConfigMessagePack.Options);

        Assert.Equal((5u, 6u), (shortBase.UIndex, shortBase.TaskID));
        Assert.True(shortBase.ShowProcess && shortBase.HasPre && shortBase.HasNext && shortBase.FinishTips);
        Assert.Equal((0, 0, 0u), (shortBase.Chapter, shortBase.GroupID, shortBase.PreTaskID));
        Assert.Null(shortBase.TaskName_Key);

        byte[] written = MessagePackSerializer.Serialize(new TaskBaseInfo { UIndex = 7, Index = 9 }, ConfigMessagePack.Options);
        // The first three bytes of the written array are its header, replaced here by one that
        // announces 46 elements. The extra element is a map holding 1 and "x", so the reader has
        // to skip a whole nested value and not a single byte.
        byte[] longer = [0xdc, 0x00, 46, .. written[3..], 0x81, 0x01, 0xa1, (byte)'x'];
        var longBase = MessagePackSerializer.Deserialize<TaskBaseInfo>(longer, ConfigMessagePack.Options);
        Assert.Equal((7u, 9), (longBase.UIndex, longBase.Index));
    }

    /// <summary>
    /// In row order: chain 0x00011170 is 70000, past 65535; 0xff is -1 for an unsigned number; the
    /// thirteenth element is 1 where a bool belongs; an array announces 13 elements but holds
    /// three; and a string stands in place of the array. Each must throw, since a wrapped or
    /// guessed value would load as a wrong task.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x93, 0, 0, 0xce, 0x00, 0x01, 0x11, 0x70 })]
    [InlineData(new byte[] { 0x91, 0xff })]
    [InlineData(new byte[] { 0x9d, 0, 0, 0, 0, Nil, Nil, 0, 0, Nil, Nil, 0, 0, 1 })]
    [InlineData(new byte[] { 0x9d, 0, 0, 0 })]
    [InlineData(new byte[] { 0xa1, (byte)'x' })]
    public void A_chain_past_its_width_a_negative_number_a_bool_written_as_one_or_broken_bytes_fail_the_read(byte[] bytes) =>
        Assert.Throws<MessagePackSerializationException>(() => MessagePackSerializer.Deserialize<TaskBaseInfo>(bytes, ConfigMessagePack.Options));

    [Fact]
    public void A_repeated_task_key_fails_the_read()
    {
        byte[] task = MessagePackSerializer.Serialize(new TaskConfigInfo(), ConfigMessagePack.Options);
        // The document is an array of 2: a map announcing two entries, both with key 1, and then
        // an empty map for typelist. The repeat must throw; neither task may silently win.
        byte[] bytes = [0x92, 0x82, 0x01, .. task, 0x01, .. task, 0x80];

        Assert.Throws<MessagePackSerializationException>(() => MessagePackSerializer.Deserialize<TaskConfigs>(bytes, ConfigMessagePack.Options));
    }

    [Fact]
    public void A_task_with_a_part_missing_is_left_out_and_logged()
    {
        var document = new TaskConfigs();
        // A default TaskConfigInfo already has all its parts, so task 1 is the one expected to
        // stay.
        document.list![1] = new TaskConfigInfo();
        document.list[2] = new TaskConfigInfo { Base = null };
        document.list[3] = new TaskConfigInfo { TaskFinishInfo = null };
        document.list[4] = new TaskConfigInfo();
        // Task 4 has all its main parts, but its target is a bare TaskTarget. The check therefore
        // reaches down into the targets.
        document.list[4].TaskFinishInfo!.Targets = [new TaskTargetBase { Target = new TaskTarget() }];
        document.list[5] = new TaskConfigInfo { Condition = null };
        // The capture has to exist before Drop runs, or its messages would be missed.
        using var log = new LogCapture();

        IncompleteTasks.Drop(document);

        Assert.Equal([1u], document.list.Keys);
        // One error for each of tasks 2 to 5, so an author can find every task left out and not
        // only the first.
        Assert.Equal(4, log.TextsAt(LogLevel.Error).Count(line => line.Contains("left out", StringComparison.Ordinal)));
    }
}
