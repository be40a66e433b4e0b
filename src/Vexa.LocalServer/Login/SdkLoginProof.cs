using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vexa.LocalServer.Login;

/// <summary>
/// Whether SDK login data is what the desktop SDK that shares this service's key issued. Its "extension" carries a
/// ticket, the issue time in Unix seconds and a random nonce ("issued.nonce"), and its "sign" the HMAC-SHA256 under the
/// key of the user id, the adult flag and the ticket, one a line, in lower-case hexadecimal. Data signed under another
/// key or none, and a ticket past its lifetime, are refused: nobody without the key can name an account.
/// </summary>
internal sealed class SdkLoginProof(byte[]? key, TimeSpan lifetime, TimeProvider clock)
{
    // How far ahead of this clock an issuing clock may be.
    private static readonly TimeSpan Skew = TimeSpan.FromMinutes(1);

    /// <summary>Why the data is refused, in words that name none of it; none when it is proven.</summary>
    public string? Refusal(SdkLoginData data)
    {
        if (key is not { Length: > 0 })
        {
            return "no SDK login key is set";
        }

        if (data.extension?.Split('.') is not [var issuedText, { Length: > 0 }]
            || !long.TryParse(issuedText, NumberStyles.None, CultureInfo.InvariantCulture, out var issuedSeconds))
        {
            return "no ticket";
        }

        if (data.sign is not { Length: 64 } sign || !CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(sign), Encoding.ASCII.GetBytes(Sign(key, data.userId, data.isAdult, data.extension))))
        {
            return "signature does not match";
        }

        var age = clock.GetUtcNow() - DateTimeOffset.FromUnixTimeSeconds(Math.Min(issuedSeconds, DateTimeOffset.MaxValue.ToUnixTimeSeconds()));
        return age > lifetime || age < -Skew ? "ticket out of its lifetime" : null;
    }

    private static string Sign(byte[] key, string? userId, int isAdult, string ticket) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(userId + "\n" + isAdult.ToString(CultureInfo.InvariantCulture) + "\n" + ticket)));
}
