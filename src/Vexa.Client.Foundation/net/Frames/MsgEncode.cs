namespace Vexa.Client.Net;

/// <summary>
/// The payload scrambler: byte i is rotated left by (i mod 7) + 1 bits and XORed with key byte i mod 8.
/// It hides nothing from anyone who has the client; it only has to match the server.
/// </summary>
public static class MsgEncode
{
    /// <summary>The key of both directions (a setting, see <see cref="NetSettings.ScrambleKey"/>).</summary>
    public static byte[] encryptKey => NetSettings.ScrambleKey;

    /// <summary>Scrambles the bytes in place and returns the same array.</summary>
    public static byte[] EncryptData(byte[] data)
    {
        var key = encryptKey;
        for (var i = 0; i < data.Length; i++)
        {
            var shift = i % 7 + 1;
            var b = data[i];
            data[i] = (byte)((byte)((b << shift) | (b >> (8 - shift))) ^ key[i % 8]);
        }

        return data;
    }

    /// <summary>Unscrambles the bytes in place and returns the same array.</summary>
    public static byte[] DecryptData(byte[] data)
    {
        DecryptInPlace(data);
        return data;
    }

    /// <summary>Unscrambles the bytes in place, where the receive path holds them.</summary>
    public static void DecryptInPlace(Span<byte> data)
    {
        var key = encryptKey;
        for (var i = 0; i < data.Length; i++)
        {
            var shift = i % 7 + 1;
            var b = (byte)(data[i] ^ key[i % 8]);
            data[i] = (byte)((b >> shift) | (b << (8 - shift)));
        }
    }
}
