using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace KeldorSDK;

/// <summary>
/// The key the desktop SDK signs its login data with, so that the local login service can tell that data for the
/// SDK's own: handed in by the program that starts the login service in its own process (a new key each run), else
/// the setting "VEXA_SDK_LOGIN_KEY" that a standalone local server is started with. Nothing reads the key back, and
/// scripts reach neither it nor the signing; a login result a script writes carries no valid signature.
/// </summary>
public static class DesktopLoginKey
{
    public const string SettingName = "VEXA_SDK_LOGIN_KEY";

    private static byte[]? _handed;

    /// <summary>Signs the desktop SDK's logins with this key from now on; none goes back to the setting.</summary>
    public static void Use(byte[]? key) => Volatile.Write(ref _handed, key is null ? null : [.. key]);

    /// <summary>
    /// The ticket and signature of a login of the account: the ticket is the issue time in Unix seconds and a random
    /// nonce, the signature the HMAC-SHA256 of the user id, the adult flag and the ticket, one a line, in lower-case
    /// hexadecimal; none without a key.
    /// </summary>
    internal static (string Ticket, string Sign)? Sign(string userId, int isAdult)
    {
        if (Key() is not { } key)
        {
            return null;
        }

        var ticket = DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture) + "."
            + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var signed = userId + "\n" + isAdult.ToString(CultureInfo.InvariantCulture) + "\n" + ticket;
        return (ticket, Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(signed))));
    }

    private static byte[]? Key() => Volatile.Read(ref _handed)
        ?? (Environment.GetEnvironmentVariable(SettingName) is { Length: > 0 } text ? Encoding.UTF8.GetBytes(text) : null);
}
