using System.Security.Cryptography;
using System.Text;

namespace Vexa.LocalServer.Storage;

/// <summary>
/// Login tokens (an account's access to the login service) and game tokens (a role's entry to the game
/// server). Tokens are random, expire, and only their hashes are stored. An account has one of each at a time:
/// a new login ends the login token before it, a new role choice the game token before it.
/// </summary>
public sealed class TokenStore(LocalDatabase database, TimeProvider? clock = null)
{
    public const string LoginKind = "login";
    public const string GameKind = "game";

    private readonly TimeProvider _clock = clock ?? TimeProvider.System;

    /// <summary>A new login token for the account, valid for the lifetime; the account's earlier one ends.</summary>
    public string IssueLoginToken(ulong accountId, TimeSpan lifetime) => Issue(LoginKind, accountId, 0, lifetime);

    /// <summary>A new game token for the role of the account, valid for the lifetime; the account's earlier one ends.</summary>
    public string IssueGameToken(ulong accountId, ulong roleId, TimeSpan lifetime) => Issue(GameKind, accountId, roleId, lifetime);

    /// <summary>Whether the token is a live login token of that account.</summary>
    public bool VerifyLoginToken(ulong accountId, string? token) => Verify(LoginKind, token) is { } owner && owner.AccountId == accountId;

    /// <summary>The account of a live game token issued for that role; null for a missing, wrong, ended or expired token.</summary>
    public ulong? VerifyGameToken(ulong roleId, string? token) =>
        Verify(GameKind, token) is { } owner && owner.RoleId == roleId ? owner.AccountId : null;

    private string Issue(string kind, ulong accountId, ulong roleId, TimeSpan lifetime)
    {
        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(32)).ToLowerInvariant();
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            DELETE FROM tokens WHERE expires_at <= $now OR (kind = $kind AND account_id = $account);
            INSERT INTO tokens (token_hash, kind, account_id, role_id, expires_at) VALUES ($hash, $kind, $account, $role, $expires);
            """;
        var now = _clock.GetUtcNow();
        command.Parameters.AddWithValue("$now", now.ToUnixTimeMilliseconds());
        command.Parameters.AddWithValue("$hash", Hash(token));
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$account", (long)accountId);
        command.Parameters.AddWithValue("$role", (long)roleId);
        command.Parameters.AddWithValue("$expires", (now + lifetime).ToUnixTimeMilliseconds());
        command.ExecuteNonQuery();
        return token;
    }

    private (ulong AccountId, ulong RoleId)? Verify(string kind, string? token)
    {
        if (!IsPlausible(token))
        {
            return null;
        }

        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT account_id, role_id FROM tokens WHERE token_hash = $hash AND kind = $kind AND expires_at > $now";
        command.Parameters.AddWithValue("$hash", Hash(token));
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$now", _clock.GetUtcNow().ToUnixTimeMilliseconds());
        using var reader = command.ExecuteReader();
        return reader.Read() ? ((ulong)reader.GetInt64(0), (ulong)reader.GetInt64(1)) : null;
    }

    private static bool IsPlausible([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? token) => !string.IsNullOrEmpty(token) && token.Length <= 256;

    private static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
