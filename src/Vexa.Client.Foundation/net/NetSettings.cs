using System.Globalization;

namespace Vexa.Client.Net;

/// <summary>
/// Settings of the game connection that a build or a test may change. The scrambler key has to match the
/// server's; it is read from the environment variable <see cref="ScrambleKeyVariable"/> (16 hex digits) when
/// that is set, otherwise the shipped value is used. The key only obfuscates: it gives no secrecy.
/// </summary>
public static class NetSettings
{
    /// <summary>Environment variable that overrides the scrambler key, as 16 hex digits.</summary>
    public const string ScrambleKeyVariable = "VEXA_SCRAMBLE_KEY";

    private static readonly byte[] ShippedScrambleKey = [0x56, 0x65, 0x78, 0x61, 0x9D, 0x3C, 0x71, 0xE2];

    private static byte[] _scrambleKey = ReadScrambleKey(Environment.GetEnvironmentVariable(ScrambleKeyVariable));

    /// <summary>The 8-byte key of the payload scrambler.</summary>
    public static byte[] ScrambleKey
    {
        get => _scrambleKey;
        set => _scrambleKey = value is { Length: 8 }
            ? (byte[])value.Clone()
            : throw new ArgumentException("The scrambler key has exactly 8 bytes.", nameof(value));
    }

    /// <summary>The key given as 16 hex digits, or the shipped key when the text is missing or malformed.</summary>
    internal static byte[] ReadScrambleKey(string? hex)
    {
        if (hex is { Length: 16 } && ulong.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
        {
            return Convert.FromHexString(hex);
        }

        return (byte[])ShippedScrambleKey.Clone();
    }
}
