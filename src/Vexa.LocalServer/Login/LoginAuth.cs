using System.Globalization;
using Microsoft.AspNetCore.Http;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Login;

/// <summary>Who sent a request under "loginAfter/": the account whose live login token the "uid" and "token" headers carry.</summary>
internal static class LoginAuth
{
    public static AccountRecord? Account(HttpContext context, LocalStorage storage)
    {
        var headers = context.Request.Headers;
        if (!ulong.TryParse(headers["uid"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var accountId))
        {
            return null;
        }

        return storage.Tokens.VerifyLoginToken(accountId, headers["token"].ToString()) ? storage.Accounts.Find(accountId) : null;
    }

    public static bool IsLoopback(HttpContext context) => context.Connection.RemoteIpAddress is { } address && System.Net.IPAddress.IsLoopback(address);
}
