/*
 * Pins the payload scrambling, its inverse and the reading of the key setting. EncryptData and
 * DecryptData change the given array in place using the static NetSettings.ScrambleKey, so the
 * class saves that key and restores it after each test.
 */
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net;

[Collection(SharedStateCollection.Name)]
public sealed class ScramblerTests : IDisposable
{
    // The key the client ships with, which the servers expect unless a build sets another.
    private const string ShippedKey = "56 65 78 61 9d 3c 71 e2";

    private readonly byte[] _previousKey = NetSettings.ScrambleKey;

    public void Dispose() => NetSettings.ScrambleKey = _previousKey;

    /// <summary>
    /// Byte i is rotated left by i % 7 + 1 and XORed with key byte i % 8. So 0x81 at position 0
    /// becomes 03, and with key byte 01 gives 02; position 8 rotates by 2 to 06 and, back at key
    /// byte 01, gives 07.
    /// </summary>
    [Theory]
    [InlineData("00 00 00 00 00 00 00 00", "03 06 0c 18 30 60 c0 03 06")]
    [InlineData("01 02 03 04 05 06 07 08", "02 04 0f 1c 35 66 c7 0b 07")]
    public void Each_byte_rotates_by_its_position_mod_seven_plus_one_then_takes_the_key_byte(string key, string expected)
    {
        NetSettings.ScrambleKey = Hex.Parse(key);
        var data = Hex.Parse("81 81 81 81 81 81 81 81 81");

        var same = MsgEncode.EncryptData(data);

        Assert.Same(data, same);
        Assert.Equal(expected, Hex.Of(data));
    }

    /// <summary>
    /// Lengths 7, 8 and 9 lie around the points where the rotation and the key start over. Seeding
    /// with the length keeps the payloads repeatable.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(4096)]
    public void Unscrambling_gives_back_random_payloads(int length)
    {
        var random = new Random(length);
        var original = new byte[length];
        random.NextBytes(original);
        var data = (byte[])original.Clone();

        MsgEncode.EncryptData(data);
        Assert.NotEqual(original, data);
        MsgEncode.DecryptData(data);

        Assert.Equal(original, data);
    }

    [Fact]
    public void An_empty_payload_stays_empty()
    {
        Assert.Empty(MsgEncode.EncryptData([]));
        Assert.Empty(MsgEncode.DecryptData([]));
    }

    /// <summary>
    /// A missing, short or non-hex setting falls back to the shipped key as a whole.
    /// </summary>
    [Theory]
    [InlineData("0102030405060708", "01 02 03 04 05 06 07 08")]
    [InlineData(null, null)]
    [InlineData("01020304", null)]
    [InlineData("zz02030405060708", null)]
    public void The_key_setting_takes_sixteen_hex_digits_or_keeps_the_shipped_key(string? setting, string? expected)
    {
        var key = NetSettings.ReadScrambleKey(setting);

        Assert.Equal(Hex.Parse(expected ?? ShippedKey), key);
        Assert.Equal(8, key.Length);
    }
}
