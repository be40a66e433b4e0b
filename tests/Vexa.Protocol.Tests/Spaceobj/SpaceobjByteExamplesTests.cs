/*
 * Holds byte examples for the interaction and effect messages, in two tables with one theory each.
 * Encodings lists messages with the bytes they are written as, and Parsings lists input that needs
 * its own expected output. The last test leaves the binary form and checks the JSON names, which
 * come from the schema and not from the C# members.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Spaceobj;

public class SpaceobjByteExamplesTests
{
    /// <summary>
    /// Tags from field 16 up take two bytes: 82 01 is 2 + 128 = 130 = 16 * 8 + 2, so Args10 is
    /// field 16, and 8A 01 makes ShowText field 17. Fields are written by number, not in the order
    /// of the initializer, so the effect data, tag 12, comes before the object fields, tags 50 and
    /// 58. A Baseid of -1 fills ten bytes.
    /// </summary>
    public static TheoryData<string, IMessage, string> Encodings => new()
    {
        { "break interaction", new BreakInterReq(), "" },
        {
            "interaction running",
            new InterRet { State = curstate.Inting, Interid = 42, Endtime = 60000 },
            "10 01 18 2A 20 E0 D4 03"
        },
        {
            "effect notice with data before object fields",
            new UserCurEffNotify { EffectID = 5, Data = new EffectData { ID = 5 }, ObjType = 2, ObjID = 9 },
            "08 05 12 02 08 05 50 02 58 09"
        },
        {
            "dialogue effect",
            new EffectData { ID = 5, WaitEnd = true, Effecttype = 7, Args1 = "12" },
            "08 05 20 01 30 07 3A 02 31 32"
        },
        { "tenth argument two-byte tag", new EffectData { Args10 = "x" }, "82 01 01 78" },
        { "show text two-byte tag", new EffectData { ShowText = "x" }, "8A 01 01 78" },
        { "following effects packed", new EffectData { NextID = { 1, 2 } }, "12 02 01 02" },
        { "effect end", new CurEffOverReq { EffectID = 5 }, "08 05" },
        { "interaction request", new InterEeq { InterID = 1, Baseid = -1 }, "08 01 10 FF FF FF FF FF FF FF FF FF 01" },
        { "interaction states", new AllInterState { StateList = { new InterState { Userid = 3 } } }, "0A 02 18 03" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes_and_parses_back(string label, IMessage message, string hex) =>
        WireAssert.EncodesTo(message, hex, label);

    /// <summary>
    /// State 7 has no name but is kept and written back. The following effects arrive with one tag
    /// each and leave as one packed block.
    /// </summary>
    public static TheoryData<string, IMessage, string, string> Parsings => new()
    {
        { "unnamed interaction state", new InterRet { State = (curstate)7 }, "10 07", "10 07" },
        { "following effects unpacked", new EffectData { NextID = { 1, 2 } }, "10 01 10 02", "12 02 01 02" },
    };

    [Theory]
    [MemberData(nameof(Parsings))]
    public void Parses_wire_variants(string label, IMessage expected, string input, string rewritten) =>
        WireAssert.ReadsKnownFieldsAndRewrites(expected, input, rewritten, label);

    [Fact]
    public void State_names_keep_the_lower_case_schema_spelling_in_json()
    {
        // ToString gives the JSON form, which uses the schema name break, while the C# member is
        // Break.
        Assert.Equal("{ \"state\": \"break\" }", new InterRet { State = curstate.Break }.ToString());
        // The 1 stands in quotes because protobuf JSON writes 64-bit integers as strings.
        Assert.Equal("{ \"interID\": \"1\" }", new InterEeq { InterID = 1 }.ToString());
    }
}
