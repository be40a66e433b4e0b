/*
 * Checks PBSerializer, which encodes records to the protobuf wire format and back. The hexadecimal
 * tables fix the exact bytes, so that stored or exchanged data stays readable when the records
 * change. Further tests cover the ways in and out: arrays, a caller's buffer, a limited length, a
 * stream and Clone. Both the project's own records and a generated protobuf message go through the
 * same calls.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Vexa.Client.Framework;
using VexaProject.Service.User;

namespace Vexa.Client.Tests.Framework.Config;

[Collection(SharedStateCollection.Name)]
public class PBSerializerTests
{
    private static string Hex(byte[] bytes) => Convert.ToHexString(bytes).ToLowerInvariant();

    /// <summary>
    /// Each row holds a factory, so the record is built inside the test. The user row sets uuid and
    /// groupID, which leave no trace in the bytes. The last row shows that switches set to false
    /// are still written, because a reader would otherwise take them for true.
    /// </summary>
    public static TheoryData<string, Func<IMessage>, string> Encodings => new()
    {
        { "empty user", () => new UserData(), "" },
        { "user", () => new UserData { playerRoleId = 5, name = "ab", uuid = 9, groupID = 3 }, "080512026162" },
        { "new configuration", () => new AppConfig(), "0a0010011801" },
        { "configuration with user", () => new AppConfig { mainUserData = { playerRoleId = 5, name = "ab" } }, "0a06080512026162" + "10011801" },
        { "switches off", () => new AppConfig { enableBgMusic = false, enableSoundEffect = false }, "0a0010001800" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Records_encode_their_declared_fields(string name, Func<IMessage> make, string expectedHex)
    {
        // Compared as a plain condition so that the row's name can serve as the failure message.
        Assert.True(expectedHex == Hex(PBSerializer.NSerialize(make())), name);
    }

    [Theory]
    [InlineData("", true, true)]
    [InlineData("1000", false, true)]          // only field 2, false
    [InlineData("0a0010011801", true, true)]
    [InlineData("1800", true, false)]
    [InlineData("0a050803120178" + "1000", false, true)]
    [InlineData("2a03616263" + "1000", false, true)] // an unknown field is skipped
    public void Decoding_accepts_present_and_absent_fields(string hex, bool music, bool effects)
    {
        AppConfig config = PBSerializer.NDeserialize<AppConfig>(Convert.FromHexString(hex));
        // A switch that is absent from the bytes keeps the record's initial value, true; so empty
        // input yields both switches on.
        Assert.Equal(music, config.enableBgMusic);
        Assert.Equal(effects, config.enableSoundEffect);
    }

    [Fact]
    public void Switches_and_user_survive_a_round_trip()
    {
        // The largest 64-bit number and a non-ASCII name would expose a narrowed integer or a
        // wrong text encoding.
        var config = new AppConfig { enableBgMusic = false, mainUserData = { playerRoleId = ulong.MaxValue, name = "勇者" } };

        var read = (AppConfig)PBSerializer.NDeserialize(PBSerializer.NSerialize(config), typeof(AppConfig));

        Assert.False(read.enableBgMusic);
        Assert.True(read.enableSoundEffect);
        Assert.Equal(ulong.MaxValue, read.mainUserData.playerRoleId);
        Assert.Equal("勇者", read.mainUserData.name);
    }

    [Fact]
    public void Clone_of_a_user_keeps_only_the_encoded_fields()
    {
        var user = new UserData { uuid = 1, uid = 2, accountID = 3, playerRoleId = 4, name = "n", groupID = 5, groupName = "g" };

        // Clone goes through the encoded form, so a field that is not encoded comes back at its
        // default: 0 for numbers, null for texts. Code that needs uuid or the group has to copy
        // them separately.
        UserData copy = PBSerializer.Clone(user);

        Assert.NotSame(user, copy);
        Assert.Equal(4ul, copy.playerRoleId);
        Assert.Equal("n", copy.name);
        Assert.Equal(0ul, copy.uuid);
        Assert.Equal(0ul, copy.accountID);
        Assert.Equal(0u, copy.groupID);
        Assert.Null(copy.groupName);
    }

    [Fact]
    public void Encoding_into_a_buffer_returns_the_count_and_refuses_a_small_buffer()
    {
        var config = new AppConfig();
        var buffer = new byte[10];

        // The buffer is larger than the record, so the returned count is what tells the caller
        // where the data ends.
        Assert.Equal(6, PBSerializer.NSerialize(config, buffer));
        Assert.Equal("0a0010011801", Hex(buffer[..6]));

        // One byte less than the six needed.
        var small = new byte[5];
        Assert.Throws<ArgumentException>(() => PBSerializer.NSerialize(config, small));
        // The refusal comes before any write, so the caller's buffer is still untouched.
        Assert.All(small, b => Assert.Equal(0, b));
    }

    [Fact]
    public void Decoding_reads_only_the_given_length_or_a_stream()
    {
        byte[] bytes = Convert.FromHexString("1000" + "1800");
        // Length 2 covers just the first switch; the second one lies beyond it and keeps its
        // default of true.
        var firstOnly = (AppConfig)PBSerializer.NDeserialize(bytes, 2, typeof(AppConfig));
        Assert.False(firstOnly.enableBgMusic);
        Assert.True(firstOnly.enableSoundEffect);

        AppConfig fromStream = PBSerializer.NDeserialize<AppConfig>(new MemoryStream(bytes));
        Assert.False(fromStream.enableSoundEffect);
    }

    [Fact]
    public void Generated_messages_go_through_the_same_calls()
    {
        // A message type from the protobuf library itself, whose Equals compares by value.
        var duration = new Duration { Seconds = 90, Nanos = 5 };
        Assert.Equal(duration, PBSerializer.Clone(duration));
        Assert.Equal(duration, PBSerializer.NDeserialize(PBSerializer.NSerialize(duration), typeof(Duration)));
    }

    [Fact]
    public void Bad_bytes_and_non_records_are_errors()
    {
        Assert.Throws<InvalidProtocolBufferException>(() => PBSerializer.NDeserialize<AppConfig>(new byte[] { 0x0a, 0x05, 0x08 }));
        // The type is checked even though there are no bytes to decode.
        Assert.Throws<ArgumentException>(() => PBSerializer.NDeserialize(new byte[0], typeof(string)));
    }
}
