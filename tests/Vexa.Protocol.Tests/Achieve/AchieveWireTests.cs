/*
 * Pins the wire form of the achievement messages. Encodings pairs messages with their exact bytes,
 * Readings covers other byte forms that parse to the same kind of message, and Positions fixes
 * where each message stands in its schema file. The one fact checks a merge in memory.
 */
using ProtoMsg;
using Vexa.Protocol.Tests.Support;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Achieve;

public sealed class AchieveWireTests : SchemaWireTests
{
    /// <summary>
    /// Key and AID are separate arguments so that a row can make them differ.
    /// </summary>
    private static AchieveRunningModel Running(int key, int aid, int progress) =>
        new() { List = { [key] = new AchieveRunningData { AID = aid, CurProgress = progress } } };

    /// <summary>
    /// A tag is the field number times 8 plus the wire type: 5a is field 11, length-delimited. In
    /// "running entry", 0a 08 opens an eight-byte map entry, 08 05 is the key, and 12 04 wraps AID
    /// 5 and progress 3.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("new record", new AchieveMD(), ""),
        Row("player id only", new AchieveMD { PID = 1 }, "08 01"),
        Row("present empty finished list", new AchieveMD { FinishedList = new AchieveFinishedModel() }, "5a 00"),
        Row("finished 1 and 2", new AchieveMD { FinishedList = new AchieveFinishedModel { List = { 1, 2 } } }, "5a 04 0a 02 01 02"),
        Row("finished -1", new AchieveFinishedModel { List = { -1 } }, "0a 0a " + Minus1),
        Row("running entry", Running(5, 5, 3), "0a 08 08 05 12 04 08 05 10 03"),
        Row("running list in the record", new AchieveMD { RunningList = Running(5, 5, 3) }, "62 0a 0a 08 08 05 12 04 08 05 10 03"),
        Row("key apart from AID", Running(1, 2, 0), "0a 06 08 01 12 02 08 02"),
        Row("running data at defaults", new AchieveRunningData(), ""),
    ];

    /// <summary>
    /// Nested messages that occur twice are merged, so field 11 appends 1 and then 2, 3; a repeated
    /// map key replaces its whole value instead.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("finished list unpacked", new AchieveFinishedModel { List = { 1, 2 } }, "08 01 08 02"),
        Row("packed and single values in order met", new AchieveFinishedModel { List = { 1, 2, 3 } }, "08 01 0a 02 02 03"),
        Row("repeated key keeps the later value", Running(5, 6, 0), "0a 04 08 05 12 00 0a 06 08 05 12 02 08 06"),
        Row("field 11 twice appends", new AchieveMD { FinishedList = new AchieveFinishedModel { List = { 1, 2, 3 } } },
            "5a 03 0a 01 01 5a 04 0a 02 02 03"),
    ];

    public static IEnumerable<object[]> Positions() =>
    [
        Position(AchieveMD.Descriptor, "achieve.proto", 0),
        Position(AchieveFinishedModel.Descriptor, "achieve.proto", 1),
        Position(AchieveRunningModel.Descriptor, "achieve.proto", 2),
        Position(AchieveRunningData.Descriptor, "achieve.proto", 3),
    ];

    /// <summary>
    /// Both records hold key 5, so progress goes from 1 to 9, and the finished list appears
    /// although the target had none.
    /// </summary>
    [Fact]
    public void MergingPutsRunningEntriesInByKey()
    {
        var record = new AchieveMD { RunningList = Running(5, 5, 1) };
        record.MergeFrom(new AchieveMD { RunningList = Running(5, 5, 9), FinishedList = new AchieveFinishedModel { List = { 4 } } });
        Assert.Equal(9, record.RunningList.List[5].CurProgress);
        Assert.Equal([4], record.FinishedList.List);
    }
}
