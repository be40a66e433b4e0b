/*
 * Pins the wire form and schema of the fight-power messages. One theory runs the Encodings table
 * through WireAssert, and the facts read FightReflection and the FightMD descriptor to fix the
 * message order, the field names and the table-name option.
 */
using Gogoproto;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Fight;

public class FightTests
{
    /// <summary>
    /// Field numbers of 16 and above need a two-byte tag: 80 01 is 128, or field 16 as a varint,
    /// and F2 01 is 242, or field 30 with a length. An empty reward list is still written, with
    /// length 00, because a message field has presence. The map entry 0A 02 08 04 holds the key 4
    /// and leaves out the false value, so a key without a value reads back as false.
    /// </summary>
    public static TheoryData<string, IMessage, string> Encodings => new()
    {
        { "only the total", new FightMD { All = 5 }, "80 01 05" },
        { "only an empty reward list", new FightMD { RewardList = new I32WithBoolMapData() }, "F2 01 00" },
        { "all defaults", new FightMD(), "" },
        { "received reward with false value", new FightMD { RewardList = new I32WithBoolMapData { List = { [4] = false } } }, "F2 01 04 0A 02 08 04" },
        { "reward request", new GetFightRewardReq(), "" },
        { "reward reply", new GetFightRewardRet(), "" },
        { "team mate power", new TeamMatePowerUpdateNtf { TeamID = 1, PID = 2, EID = 3, Power = 4 }, "08 01 10 02 18 03 20 04" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Encodes_and_parses_back(string label, IMessage message, string hex) =>
        WireAssert.EncodesTo(message, hex, label);

    [Fact]
    public void File_declares_the_record_first_then_the_three_messages()
    {
        var file = FightReflection.Descriptor;

        Assert.Equal(["base.proto", "gogo.proto"], file.Dependencies.Select(d => d.Name));
        Assert.Equal(["FightMD", "GetFightRewardReq", "GetFightRewardRet", "TeamMatePowerUpdateNtf"], file.MessageTypes.Select(m => m.Name));
        WireAssert.PositionInFile(FightMD.Descriptor, 0);
        WireAssert.PositionInFile(TeamMatePowerUpdateNtf.Descriptor, 3);
    }

    /// <summary>
    /// Names are compared with their exact case and in declaration order, so renaming or moving a
    /// field in the schema fails here even when its number, and thus the bytes, stay the same.
    /// </summary>
    [Fact]
    public void Record_field_names_are_the_partial_update_keys()
    {
        var names = FightMD.Descriptor.Fields.InDeclarationOrder().Select(f => f.Name);

        Assert.Equal(
            ["PID", "Role", "Skill", "Equip", "Partner", "Explore", "All", "HistoryMax", "HistoryRole", "HistorySkill", "HistoryEquip", "HistoryPartner", "RewardList"],
            names);
        Assert.Equal("fight", FightMD.Descriptor.GetOptions().GetExtension(GogoExtensions.Dbtablename));
    }

    [Fact]
    public void Every_fresh_message_writes_nothing() => WireAssert.EveryMessageStartsEmpty(FightReflection.Descriptor);
}
