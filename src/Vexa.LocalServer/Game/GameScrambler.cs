using System.Globalization;

namespace Vexa.LocalServer.Game;

/// <summary>
/// Undoes the client's payload scrambling: byte i was rotated left by (i mod 7) + 1 bits and XORed with key
/// byte i mod 8. The key is a shared setting (environment variable <see cref="KeyVariable"/>, 16 hex digits).
/// </summary>
public static class GameScrambler
{
    public const string KeyVariable = "VEXA_SCRAMBLE_KEY";

    private static readonly byte[] ShippedKey = [0x56, 0x65, 0x78, 0x61, 0x9D, 0x3C, 0x71, 0xE2];

    /// <summary>The key given in the environment, or the shipped one when it is missing or malformed.</summary>
    public static byte[] KeyFromEnvironment()
    {
        var hex = Environment.GetEnvironmentVariable(KeyVariable);
        return hex is { Length: 16 } && ulong.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _)
            ? Convert.FromHexString(hex)
            : (byte[])ShippedKey.Clone();
    }

    public static void Unscramble(Span<byte> data, byte[] key)
    {
        for (var i = 0; i < data.Length; i++)
        {
            var shift = i % 7 + 1;
            var b = (byte)(data[i] ^ key[i % 8]);
            data[i] = (byte)((b >> shift) | (b << (8 - shift)));
        }
    }
}
