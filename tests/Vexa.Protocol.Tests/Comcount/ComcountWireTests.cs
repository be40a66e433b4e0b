/*
 * Lists the expected bytes, accepted input variants and declaration positions of the two counter
 * messages, as rows for a class derived from SchemaWireTests.
 */
using ProtoMsg;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Comcount;

public sealed class ComcountWireTests : Support.SchemaWireTests
{
    /// <summary>
    /// Field numbers jump from 2 to 11, so AddCount starts with 58. BaseId 1000 becomes e8 07: the
    /// low seven bits 0x68 with the continuation bit, then 7.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        Row("every counter field in number order", new ComCountMD
        {
            ID = 1, PID = 2, AddCount = 3, RemainCount = 4, LastRefreshTime = 5, EndTime = 6, BaseId = 1000,
        }, "08 01 10 02 58 03 60 04 68 05 70 06 78 e8 07"),
        Row("zero fields are not written", new ComCountMD { BaseId = 15 }, "78 0f"),
        Row("negative added count", new ComCountMD { AddCount = -1 }, "58 " + Minus1),
        Row("negative remaining count", new ComCountMD { RemainCount = -1 }, "60 " + Minus1),
        Row("server-side update", new UpComCountInfoSrv { BaseId = 24 }, "08 18"),
    ];

    /// <summary>
    /// For a single-valued field the last occurrence wins, so 60 01 60 02 reads as 2.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("fields in any order", new ComCountMD { BaseId = 24, ID = 1 }, "78 18 08 01"),
        Row("a later value of a field wins", new ComCountMD { RemainCount = 2 }, "60 01 60 02"),
    ];

    public static IEnumerable<object[]> Positions() =>
    [
        Position(ComCountMD.Descriptor, "comcount.proto", 0),
        Position(UpComCountInfoSrv.Descriptor, "comcount.proto", 1),
    ];
}
