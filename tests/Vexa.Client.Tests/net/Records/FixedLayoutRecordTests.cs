using SGF.Network;
using Vexa.Client.Net;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Net;

[Collection(SharedStateCollection.Name)]
public sealed class FixedLayoutRecordTests
{
    private static string Encode(object record)
    {
        var stream = new ByteStream();
        Assert.True(stream.Serialize(record));
        return Hex.Of(stream.data);
    }

    [Fact]
    public void A_heartbeat_is_one_zero_byte() => Assert.Equal("00", Encode(new HeartBeat()));

    [Fact]
    public void A_verify_request_with_an_empty_token_takes_twelve_bytes()
    {
        var record = new ClientVerifyReq { Source = 0, PID = 1, Token = "", SessState = 1 };

        Assert.Equal("00 01 00 00 00 00 00 00 00 00 00 01", Encode(record));
    }

    [Fact]
    public void A_token_adds_its_bytes_and_its_count()
    {
        var record = new ClientVerifyReq { PID = 0x0102030405060708, Token = "abc", SessState = 1 };

        Assert.Equal("00 08 07 06 05 04 03 02 01 03 00 61 62 63 01", Encode(record));
    }

    [Fact]
    public void An_rpc_record_writes_its_fields_in_order()
    {
        var record = new RPCMsg { ServerType = 3, SrcEntityID = 0, MethodName = "Ab", Data = [0x0e, 0x20] };

        Assert.Equal("03 00 00 00 00 00 00 00 00 02 00 41 62 02 00 0e 20", Encode(record));
    }

    [Fact]
    public void A_missing_text_or_array_is_written_empty()
    {
        var record = new RPCMsg { ServerType = 6, MethodName = null!, Data = null! };

        Assert.Equal("06 00 00 00 00 00 00 00 00 00 00 00 00", Encode(record));
    }

    [Fact]
    public void A_three_byte_character_is_counted_in_bytes_and_read_back()
    {
        var stream = new ByteStream();
        stream.Serialize(new BattleClientVerifyReq { PID = 5, Token = "令", SessState = 1 });

        Assert.Equal("03 00", Hex.Of(stream.data[8..10]));
        var read = (BattleClientVerifyReq)new ByteStream().DeSerializeType(typeof(BattleClientVerifyReq), stream.data, out var ok);
        Assert.True(ok);
        Assert.Equal("令", read.Token);
        Assert.Equal(5ul, read.PID);
        Assert.Equal(1, read.SessState);
    }

    [Fact]
    public void A_verify_success_reads_from_eighteen_bytes()
    {
        var bytes = Hex.Parse("07 01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00 09");

        var record = (ClientVerifySucceedRet)new ByteStream().DeSerializeType(typeof(ClientVerifySucceedRet), bytes, out var ok);

        Assert.True(ok);
        Assert.Equal((7, 1ul, 2ul, 9), (record.Source, record.PID, record.SourceID, record.Type));
    }

    [Fact]
    public void Seventeen_bytes_fail_at_the_last_field()
    {
        using var log = new LogCapture();
        var bytes = new byte[17];

        new ByteStream().DeSerializeType(typeof(ClientVerifySucceedRet), bytes, out var ok);

        Assert.False(ok);
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("DeSerialize error at  item : Type"));
    }

    [Theory]
    [InlineData(typeof(ClientVerifyFailedRet), 0)]
    [InlineData(typeof(Hangup), 3)]
    [InlineData(typeof(UserDuplicateLoginNotify), 40)]
    public void An_empty_record_reads_from_any_bytes(Type type, int length)
    {
        var record = new ByteStream().DeSerializeType(type, new byte[length], out var ok);

        Assert.True(ok);
        Assert.IsType(type, record);
    }

    [Fact]
    public void An_empty_record_is_not_written()
    {
        Assert.False(new ByteStream().Serialize(new Hangup()));
    }

    [Fact]
    public void A_token_too_long_for_its_count_fails_without_reaching_the_log()
    {
        using var log = new LogCapture();
        var token = "secret-" + new string('x', 70000);

        var ok = new ByteStream().Serialize(new ClientVerifyReq { PID = 1, Token = token, SessState = 1 });

        Assert.False(ok);
        var error = Assert.Single(log.TextsAt(LogLevel.Error));
        Assert.Contains("item : Token", error);
        Assert.DoesNotContain("secret", error);
    }

    [Theory]
    [InlineData(1, typeof(ClientVerifyReq), CustomMsgID.ClientVerifyReq)]
    [InlineData(4, typeof(HeartBeat), CustomMsgID.HeartBeat)]
    [InlineData(24, typeof(UserDuplicateLoginNotify), CustomMsgID.UserDuplicateLoginNotify)]
    [InlineData(58, typeof(RPCMsg), CustomMsgID.RPCMsg)]
    [InlineData(104, typeof(BattleClientVerifyRet), CustomMsgID.BattleClientVerifyRet)]
    public void The_registry_knows_each_record_command(int cmd, Type type, CustomMsgID id)
    {
        Assert.True(CustomMsg.Instance.Contain(cmd));
        Assert.Equal(type, CustomMsg.Instance.GetStructByCmd(cmd));
        Assert.Equal(id, CustomMsg.Instance.GetEnumByCmd(cmd));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1001)]
    [InlineData(5)]
    public void Other_commands_carry_no_record(int cmd)
    {
        Assert.False(CustomMsg.Instance.Contain(cmd));
        Assert.Null(CustomMsg.Instance.GetStructByCmd(cmd));
        Assert.Equal(CustomMsgID.None, CustomMsg.Instance.GetEnumByCmd(cmd));
    }

    [Fact]
    public void The_rpc_payload_is_marker_command_length_and_message()
    {
        Assert.Equal("0e 87 14 03 00 01 02 03", Hex.Of(SocketUtils.RPCMsgSerializer([1, 2, 3], 5255)!));
        Assert.Equal("0e e9 03 00 00", Hex.Of(SocketUtils.RPCMsgSerializer([], 1001)!));
    }

    [Fact]
    public void An_rpc_message_longer_than_its_length_field_is_refused()
    {
        using var log = new LogCapture();

        Assert.NotNull(SocketUtils.RPCMsgSerializer(new byte[65535], 1));
        Assert.Null(SocketUtils.RPCMsgSerializer(new byte[65536], 1));
        Assert.Single(log.TextsAt(LogLevel.Error));
    }
}
