using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Net.Relay;

/// <summary>Relayed messages: unwrapped by name, parsed, and handed to the subscribers of id 1031 only.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RelayTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly Client2ThirdMsgManager _relay = new();
    private readonly List<(string, IMessage)> _received = [];

    public void Dispose() => _log.Dispose();

    private void OnRelay(string name, IMessage message) => _received.Add((name, message));

    private static Client2ThirdRet Envelope(string name, byte[] bytes) => new() { MsgName = name, MsgData = ByteString.CopyFrom(bytes) };

    [Fact]
    public void A_known_message_reaches_the_subscribers_of_1031_parsed_as_its_type()
    {
        _relay.OnMessageEnum(MsgIDEnum.Client2ThirdRetID, OnRelay);
        var inner = new MsgRet { RetCode = 3, RetMsgID = 77 };

        _relay.HandleMessageCS(Envelope("MsgRet", inner.ToByteArray()));

        var (name, message) = Assert.Single(_received);
        Assert.Equal("MsgRet", name);
        Assert.Equal(inner, message);
    }

    [Fact]
    public void Subscribers_under_other_ids_never_run_and_nothing_is_logged()
    {
        _relay.OnMessageEnum(MsgIDEnum.MsgRetID, OnRelay);

        _relay.HandleMessageCS(Envelope("MsgRet", []));
        _relay.HandleMessageCS(null);

        Assert.Empty(_received);
        Assert.Empty(_log.TextsAt(LogLevel.Error));
    }

    [Theory]
    [InlineData("NoSuchMessage", "", "[Client2ThirdMsgManager] handleMessageCS MsgName=NoSuchMessage,msgid=0, Deserialize error")]
    [InlineData("MsgRet", "08", "[Client2ThirdMsgManager] handleMessageCS MsgName=MsgRet,msgid=1020, Deserialize error")]
    [InlineData("", "08", "[Client2ThirdMsgManager] handleMessageCS MsgName=,msgid=0, Deserialize error")]
    [InlineData("Msg Ret", "", "[Client2ThirdMsgManager] handleMessageCS MsgName=Msg Ret,msgid=0, Deserialize error")]
    public void A_message_that_cannot_be_parsed_is_logged_with_its_name_and_id(string name, string hex, string line)
    {
        _relay.OnMessageEnum(MsgIDEnum.Client2ThirdRetID, OnRelay);

        _relay.HandleMessageCS(Envelope(name, Convert.FromHexString(hex)));

        Assert.Empty(_received);
        Assert.Contains(_log.TextsAt(LogLevel.Error), text => text.EndsWith(line, StringComparison.Ordinal));
    }

    [Fact]
    public void Unsubscribing_the_last_callback_drops_the_list()
    {
        _relay.OnMessageEnum(MsgIDEnum.Client2ThirdRetID, OnRelay);
        _relay.OnMessageEnum(MsgIDEnum.Client2ThirdRetID, OnRelay);
        _relay.OffMessageEnum(MsgIDEnum.Client2ThirdRetID, OnRelay);
        _relay.HandleMessageCS(Envelope("MsgRet", []));
        _relay.OffMessageEnum(MsgIDEnum.Client2ThirdRetID, OnRelay);
        _relay.OffMessageEnum(MsgIDEnum.MsgRetID, OnRelay);

        _relay.HandleMessageCS(Envelope("MsgRet", []));

        Assert.Single(_received);
    }
}
