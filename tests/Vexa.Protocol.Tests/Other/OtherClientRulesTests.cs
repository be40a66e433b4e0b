/*
 * Checks members whose values are worked out from message fields: a kill count against a list, a
 * day with a shown form, a sign bit and a parameter as text. The tests build messages in memory
 * and read one member, with no wire bytes or shared state. Missing sub-messages are covered as
 * well, since these members must give an answer without them.
 */
using Google.Protobuf;
using ProtoMsg;

namespace Vexa.Protocol.Tests.Other;

public class OtherClientRulesTests
{
    /// <summary>
    /// The count must equal the number of ids, so an empty list with zero dead counts as all dead,
    /// while one dead of two, or none of one, does not.
    /// </summary>
    [Theory]
    [InlineData(0, new ulong[0], true)]
    [InlineData(2, new ulong[] { 1, 300 }, true)]
    [InlineData(1, new ulong[] { 1, 300 }, false)]
    [InlineData(0, new ulong[] { 9 }, false)]
    public void Treasure_monsters_are_all_dead_when_the_count_matches(int dead, ulong[] monsters, bool allDead)
    {
        var record = new TreMonID { ETreID = 5, DeadNum = dead, MonIDS = { monsters } };

        Assert.Equal(allDead, record.AllMonstersDead);
    }

    [Fact]
    public void Open_server_day_is_zero_without_information_and_shown_without_negatives()
    {
        Assert.Equal((0, 0), Days(new GloInfoSrvRet()));
        // The raw day keeps -1 and only the shown day is raised to 0; without GRisk both are 0.
        Assert.Equal((-1, 0), Days(new GloInfoSrvRet { GRisk = new GloRiskInfoMD { OffDay = -1 } }));
        Assert.Equal((12, 12), Days(new GloInfoSrvRet { GRisk = new GloRiskInfoMD { OffDay = 12 } }));
    }

    private static (int, int) Days(GloInfoSrvRet reply) => (reply.OpenServerDay, reply.ShownOpenServerDay);

    /// <summary>
    /// 0x40 has only bit 6 set and 0x01 only bit 0. In the last row both data bytes are all ones
    /// and the sign must still read as unset, so a sign outside the first byte is not found there.
    /// </summary>
    [Theory]
    [InlineData(0x40, SrvSignTypeEnum.RingTaskSetFresh, true)]
    [InlineData(0x40, SrvSignTypeEnum.NoviceGuideInst10007, false)]
    [InlineData(0x01, SrvSignTypeEnum.SignDefault, true)]
    [InlineData(0xFF, SrvSignTypeEnum.FirstPassPersonDaily, false)]
    public void Server_sign_is_a_bit_of_the_first_byte(byte first, SrvSignTypeEnum sign, bool set)
    {
        var record = new UserSundryMD { ServerSign = new BaseBinary { Data = ByteString.CopyFrom(first, 0xFF) } };

        Assert.Equal(set, record.HasServerSign(sign));
    }

    [Fact]
    public void Server_sign_without_data_is_not_set()
    {
        // Two kinds of absence: no ServerSign message at all, then one whose Data was never
        // filled.
        Assert.False(new UserSundryMD().HasServerSign(SrvSignTypeEnum.RingTaskSetFresh));
        Assert.False(new UserSundryMD { ServerSign = new BaseBinary() }.HasServerSign(SrvSignTypeEnum.SignDefault));
    }

    [Fact]
    public void Kick_parameters_turn_into_texts_in_order_and_an_empty_one_into_none()
    {
        var notice = new TickNtf
        {
            RetCode = 5,
            Params =
            {
                new RespParam { Int32Value = -3 },
                new RespParam(),
                new RespParam { Uint64Value = ulong.MaxValue },
                new RespParam { StringValue = "Bob" },
                new RespParam { FloatValue = 1.5f },
                new RespParam { DoubleValue = 0.25 },
                new RespParam { Int64Value = 7 },
                new RespParam { Uint32Value = 8 },
            },
        };

        // A parameter with no value set gives null and keeps its place, so later texts do not
        // shift. ulong.MaxValue would not survive a conversion through a signed 64-bit number.
        Assert.Equal(["-3", null, "18446744073709551615", "Bob", "1.5", "0.25", "7", "8"], notice.Params.Select(param => param.ValueText));
    }
}
