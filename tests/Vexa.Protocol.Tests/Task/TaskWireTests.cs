/*
 * Holds byte examples for the task schema in both directions. The static tables feed the theories
 * inherited from SchemaWireTests, which find them by name and pass each row to WireAssert:
 * Encodings must match byte for byte and parse back, while Readings only have to parse to an equal
 * message. The facts cover what a table row cannot show well, such as unknown fields, undeclared
 * enum numbers and merging. The hex is the contract with peers, so a failing row means the wire
 * format has changed.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Task;

/// <summary>The wire bytes of the task schema that peers rely on.</summary>
public sealed class TaskWireTests : SchemaWireTests
{
    /// <summary>
    /// A tag is the field number times 8 plus the wire type, in varint form: field 11 gives 11*8+2
    /// = 0x5a, one byte, while field 16 gives 130, which needs the two bytes 82 01. The packed
    /// words take 0b (11) bytes, one for the value 1 and ten for 1 &lt;&lt; 63. Task ID 268632077
    /// is (1 &lt;&lt; 28) + (3 &lt;&lt; 16) + 13, matching the class, chapter and number in its
    /// label. A message field that is set but empty still writes its tag and a zero length.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("empty progress", new TaskProgressData(), ""),
        Row("progress 3 of target 5", new TaskProgressData { Condition = 3, CurProgress = 5 }, "08 03 10 05"),
        Row("negative condition", new TaskProgressData { Condition = -1 }, "08 " + Minus1),
        Row("TaskMD field 11 takes one tag byte", new TaskMD { MainEndList = new TaskBinary() }, "5a 00"),
        Row("TaskMD field 16 takes two tag bytes", new TaskMD { BioRunList = new TaskingModel() }, "82 01 00"),
        Row("TaskMD field 24", new TaskMD { NPCChallengeRunList = new TaskingModel() }, "c2 01 00"),
        Row("TaskMD day ring only", new TaskMD { DayTaskRing = new TaskRingModel { ReaTaskIDs = { 7 } } }, "c2 02 03 0a 01 07"),
        Row("finished words packed", new TaskBinary { ArrayLen = 2, Data = { 1UL, 1UL << 63 } },
            "10 02 1a 0b 01 80 80 80 80 80 80 80 80 80 01"),
        Row("task class 1 chapter 3 number 13 finished", new TaskPropgress { TaskID = 268632077, State = TaskStateEnum.TaskStageFinished },
            "08 8d 80 8c 80 01 10 04"),
        Row("running list with one entry", new TaskingModel { Tasks = { [5] = new TaskPropgress { TaskID = 5, State = TaskStateEnum.TaskStageRunning } } },
            "0a 08 08 05 12 04 08 05 10 02"),
        Row("ack written in field-number order", new LobbyServiceAck { EffectID = 9, TargetType = TargetTypeEnum.TargetInter }, "20 09 30 01"),
        Row("interaction request", new LobbyServiceReq { MapID = 1, UID = 2, ObjID = 3, SourceType = MapServiceSourceTypeEnum.Task, ObjType = ServiceObjEnum.ObjInteract },
            "08 01 10 02 18 03 20 01 40 02"),
        Row("deleted state 10", new TaskPropgress { State = TaskStateEnum.TaskStateBeDeleted }, "10 0a"),
        Row("ring extra-reward request", new RingTaskExReq(), ""),
        Row("accept task 0", new AcceptTaskReq(), ""),
        Row("progress change without event", new TaskPropgressChange { ID = 5 }, "08 05"),
        Row("reward ack unknown failure", new GetTaskRewardAck { Ret = GetTaskRewardAck.Types.ResultType.UnKnown },
            "08 f6 ff ff ff ff ff ff ff ff 01"),
        Row("accept ack pre-task missing", new AcceptTaskAck { Ret = AcceptTaskAck.Types.ResultType.PreTaskNoFinish, ID = 1 },
            "08 fc ff ff ff ff ff ff ff ff 01 10 01"),
        Row("ring list", new RingTaskNtf { TaskIDs = { 1001, 1002 }, IsGetExRew = true }, "0a 04 e9 07 ea 07 10 01"),
        Row("batch submit", new BatchSubmitTaskReq { BatchIds = { 1001, 1002 } }, "0a 04 e9 07 ea 07"),
        Row("batch results", new BatchSubmitTaskAck { Ret = { new SubmitTaskAck { ID = 1 }, new SubmitTaskAck() } }, "0a 02 10 01 0a 00"),
        Row("ring-task reward under field 2", new RTRewardNtf { Reward = { new BaseItemData { Index = 1 } } }, "12 02 08 01"),
        Row("task reward with hidden reward", new TaskRewardNtf
        {
            Reward = { new BaseItemData { Index = 10, Count = 2 } }, HideReward = { new BaseItemData { Index = 11 } },
        }, "0a 04 08 0a 18 02 12 02 08 0b"),
        Row("live operator", new TaskLiveOperator { Ret = TaskLiveOperator.Types.Operator.FinishTask, ID = 3 }, "08 02 10 03"),
        Row("live update", new TaskLiveUpdate { Reason = TaskUpdateReason.ReasonAdd, ID = 3 }, "08 02 10 03"),
        Row("world-line node", new WorldLineRewardReq { NodeID = 4 }, "08 04"),
        Row("ring task finished", new RingTaskFinishedNtf { TaskID = 4 }, "08 04"),
        Row("extra reward present and empty", new RingTaskExRet { ExReward = new BaseData() }, "0a 00"),
        Row("brief task state", new BrieflyTaskData { States = new BaseBinary { OneDataBitNum = 2 }, RunningID = { 5 } }, "0a 02 08 02 12 01 05"),
        Row("ring-task record", new RingTaskConMD { PID = 1, TaskDayInfo = new RingTaskInfoMd { TaskCounts = { [1] = 2 } }, NotFirstRing = true },
            "08 01 52 06 12 04 08 01 10 02 60 01"),
    ];

    /// <summary>
    /// Each row gives the zero-based place of a message in the file; the inherited theory also
    /// checks the file name.
    /// </summary>
    public static IEnumerable<object[]> Positions() =>
    [
        Position(TaskMD.Descriptor, "task.proto", 0),
        Position(RingTaskConMD.Descriptor, "task.proto", 1),
        Position(TaskBinary.Descriptor, "task.proto", 4),
        Position(LobbyServiceReq.Descriptor, "task.proto", 7),
        Position(SingleTaskData.Descriptor, "task.proto", 13),
        Position(Tasks.Descriptor, "task.proto", 14),
        Position(BatchSubmitTaskReq.Descriptor, "task.proto", 23),
        Position(GetTaskRewardReq.Descriptor, "task.proto", 25),
        Position(TaskPropgressChange.Descriptor, "task.proto", 28),
        Position(RingTaskFinishedNtf.Descriptor, "task.proto", 37),
    ];

    /// <summary>
    /// These inputs are valid but differ from what the library writes, so they are checked in the
    /// reading direction only. A repeated number field accepts packed runs and single values mixed:
    /// 1a 01 01, 18 02, 1a 01 03 reads as 1, 2, 3. A repeated map key replaces the earlier entry,
    /// whereas a second copy of a single message field merges into the first, so both map entries
    /// survive.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("finished words unpacked", new TaskBinary { ArrayLen = 2, Data = { 1UL, 1UL << 63 } },
            "10 02 18 01 18 80 80 80 80 80 80 80 80 80 01"),
        Row("finished words packed and unpacked mixed", new TaskBinary { Data = { 1UL, 2UL, 3UL } }, "1a 01 01 18 02 1a 01 03"),
        Row("repeated map key keeps the later value",
            new TaskingModel { Tasks = { [5] = new TaskPropgress { TaskID = 6 } } }, "0a 04 08 05 12 00 0a 06 08 05 12 02 08 06"),
        Row("ring list unpacked", new RingTaskNtf { TaskIDs = { 1001, 1002 }, IsGetExRew = true }, "08 e9 07 08 ea 07 10 01"),
        Row("ring list in two packed runs", new RingTaskNtf { TaskIDs = { 1001, 1002 } }, "0a 02 e9 07 0a 02 ea 07"),
        Row("batch ids unpacked", new BatchSubmitTaskReq { BatchIds = { 1001, 1002 } }, "08 e9 07 08 ea 07"),
        Row("a second extra reward merges into the first", new RingTaskExRet { ExReward = new BaseData { Data = { [1] = 2, [3] = 4 } } },
            "0a 06 0a 04 08 01 10 02 0a 06 0a 04 08 03 10 04"),
    ];


    [Fact]
    public void NegativeResultsTakeTenBytesAfterTheirTag()
    {
        // Walking the declared values brings a newly added negative result under the check without
        // an edit here.
        foreach (var ret in Enum.GetValues<SubmitTaskAck.Types.ResultType>().Where(r => r < 0))
        {
            // A negative enum value is sign-extended to 64 bits, which takes ten varint bytes,
            // plus one byte for the tag.
            Assert.Equal(11, new SubmitTaskAck { Ret = ret }.CalculateSize());
        }

        var back = GetTaskRewardAck.Parser.ParseFrom(Hex.Parse("08 f6 ff ff ff ff ff ff ff ff 01"));
        Assert.Equal(-10, (int)back.Ret);
    }

    [Fact]
    public void UndeclaredFieldIsKeptAndWrittenAfterTheDeclaredOnes()
    {
        // The tag f0 01 is 240, or field 30 as a varint, which TaskMD does not declare. It comes
        // before PID in the input to show that the order changes on writing.
        var record = TaskMD.Parser.ParseFrom(Hex.Parse("f0 01 07 08 01"));
        Assert.Equal(1UL, record.PID);
        Assert.Equal("08 01 f0 01 07".Replace(" ", ""), Hex.Format(record.ToByteArray()));
        // Unknown fields take part in equality, so the same PID alone does not make the records
        // equal.
        Assert.NotEqual(new TaskMD { PID = 1 }, record);
    }

    [Fact]
    public void EntryUnderTheWrongTagIsKeptAsUnknown()
    {
        // Reward is field 2 (tag 12). The entry under field 1 (tag 0a) is kept as unknown and
        // therefore moves behind the declared one in the output.
        WireAssert.Rewrites(RTRewardNtf.Descriptor, "0a 02 08 01 12 02 08 01", "120208010a020801");
        var parsed = RTRewardNtf.Parser.ParseFrom(Hex.Parse("0a 02 08 01"));
        Assert.Empty(parsed.Reward);
    }

    [Fact]
    public void StateOutsideTheEnumerationKeepsItsNumber()
    {
        // Tag 10 is field 2, State. An undeclared number is stored as it is, not reset to zero or
        // moved to the unknown fields.
        var task = TaskPropgress.Parser.ParseFrom(Hex.Parse("10 07"));
        Assert.Equal(7, (int)task.State);
        Assert.Equal("1007", Hex.Format(task.ToByteArray()));
    }

    [Fact]
    public void MergingMergesExtraRewardAndTakesOnlyNonZeroScalars()
    {
        // The target starts without an ExReward, so the first merge has to create it and the
        // second adds to its map instead of replacing it.
        var target = new RingTaskExRet();
        target.MergeFrom(new RingTaskExRet { ExReward = new BaseData { Data = { [1] = 2 } } });
        target.MergeFrom(new RingTaskExRet { ExReward = new BaseData { Data = { [3] = 4 } } });
        Assert.Equal(new BaseData { Data = { [1] = 2, [3] = 4 } }, target.ExReward);

        var ring = new RingTaskNtf { TaskIDs = { 1 }, IsGetExRew = true };
        // IsGetExRew is false in the source, which equals its default and so counts as not set;
        // the target's true stays. Repeated values are appended, giving 1, 2.
        ring.MergeFrom(new RingTaskNtf { TaskIDs = { 2 } });
        Assert.True(ring.IsGetExRew);
        Assert.Equal([1, 2], ring.TaskIDs);
    }
}
