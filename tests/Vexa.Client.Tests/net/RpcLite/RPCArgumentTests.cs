using Google.Protobuf;
using SGF.Network.RPCLite;

namespace Vexa.Client.Tests.Net.RpcLite;

/// <summary>The typed arguments of a call: kinds and big-endian bytes, and how they read back.</summary>
public sealed class RPCArgumentTests
{
    /// <summary>Each case: a value, its kind and its bytes.</summary>
    public static TheoryData<object, E_RPCArgType, string> Kinds => new()
    {
        { 1, E_RPCArgType.Int, "00 00 00 01" },
        { 2u, E_RPCArgType.UInt, "00 00 00 02" },
        { 3L, E_RPCArgType.Long, "00 00 00 00 00 00 00 03" },
        { 3UL, E_RPCArgType.ULong, "00 00 00 00 00 00 00 03" },
        { (short)4, E_RPCArgType.Short, "00 04" },
        { (ushort)0xFFFE, E_RPCArgType.UShort, "ff fe" },
        { 5.5, E_RPCArgType.Double, "40 16 00 00 00 00 00 00" },
        { 6.5f, E_RPCArgType.Float, "40 d0 00 00" },
        { "a", E_RPCArgType.String, "61" },
        { (byte)7, E_RPCArgType.Byte, "07" },
        { true, E_RPCArgType.Bool, "01" },
        { new byte[] { 1, 2 }, E_RPCArgType.ByteArray, "01 02" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_value_travels_as_its_kind_and_reads_back_equal_and_of_the_same_type(object value, E_RPCArgType kind, string hex)
    {
        var message = RPCMessage.Parser.ParseFrom(new RPCMessage { MethodName = "m", args = [value] }.ToByteArray());

        var raw = Assert.Single(message.RawArgsCache);
        Assert.Equal((int)kind, raw.Type);
        Assert.Equal(hex, Hex.Of(raw.RawValue.ToByteArray()));
        var back = Assert.Single(message.args);
        Assert.Equal(value.GetType(), back!.GetType());
        Assert.Equal(value, back);
    }

    [Fact]
    public void Empty_texts_and_values_of_unlisted_types_arrive_as_none_in_their_own_place()
    {
        var message = new RPCMessage { args = ["", new[] { 1f }, null, 9, Array.Empty<byte>(), false] };

        Assert.Equal([null, null, null, 9, null, false], message.args);
        Assert.Equal((int)E_RPCArgType.Unkown, message.RawArgsCache[1].Type);
    }

    [Fact]
    public void Bool_bytes_other_than_zero_read_true_and_unknown_kinds_read_as_bytes()
    {
        var message = new RPCMessage
        {
            RawArgsCache =
            {
                new RPCRawArg { Type = 12, RawValue = ByteString.CopyFrom(2) },
                new RPCRawArg { Type = 20, RawValue = ByteString.CopyFrom(5, 6) },
            },
        };

        Assert.Equal(true, message.args[0]);
        Assert.Equal(new byte[] { 5, 6 }, message.args[1]);
    }
}
