using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Vexa.LocalServer.Login;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Tests.Support;

/// <summary>A login service on a free loopback port over a fresh database, with a client that speaks to it.</summary>
internal sealed class LoginServiceFixture : IAsyncDisposable
{
    private readonly TempDatabase _database = new();

    private LoginServiceFixture()
    {
    }

    public LocalStorage Storage { get; private set; } = null!;

    public LoginService Service { get; private set; } = null!;

    public HttpClient Http { get; } = new();

    /// <summary>The key the service takes SDK logins under, as the program hands it a new one each run.</summary>
    public byte[] SdkLoginKey { get; } = System.Security.Cryptography.RandomNumberGenerator.GetBytes(32);

    public static async Task<LoginServiceFixture> StartAsync(TimeProvider? clock = null, string gameServer = "127.0.0.1:7001", CapturedLogs? logs = null, bool withSdkKey = true, TimeSpan? idleTime = null)
    {
        var fixture = new LoginServiceFixture();
        fixture.Storage = new LocalStorage(fixture._database.Path, clock);
        var options = new LoginServiceOptions { GameServerAddress = gameServer, SdkLoginKey = withSdkKey ? fixture.SdkLoginKey : null };
        if (idleTime is { } idle)
        {
            options.IdleTime = idle;
        }

        fixture.Service = await LoginService.StartAsync(fixture.Storage, options, logs, clock);
        fixture.Http.BaseAddress = fixture.Service.Address;
        return fixture;
    }

    public async Task<(HttpResponseMessage Response, JsonObject Body)> PostAsync(string path, object? body, (ulong Uid, string Token)? login = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = body is null ? null : JsonContent.Create(body) };
        if (login is { } l)
        {
            request.Headers.Add("uid", l.Uid.ToString(System.Globalization.CultureInfo.InvariantCulture));
            request.Headers.Add("token", l.Token);
        }

        var response = await Http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        return (response, JsonNode.Parse(text)!.AsObject());
    }

    /// <summary>Logs in by developer id and answers the account id and token.</summary>
    public async Task<(ulong Uid, string Token)> DevLoginAsync(string id = "tester")
    {
        var (_, body) = await PostAsync("userLoginNew", new { Openid = id, Channel = "1" });
        return (body["UID"]!.GetValue<ulong>(), body["AccessToken"]!.GetValue<string>());
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Service.DisposeAsync();
        _database.Dispose();
    }

    public static int Result(JsonObject body) => body["Result"]!.GetValue<int>();

    /// <summary>Login data as the desktop SDK signs it: a ticket of the issue time and a nonce, and its HMAC under the key.</summary>
    public static string SignedLoginData(byte[] key, string userId, int isAdult, DateTimeOffset issued)
    {
        var ticket = issued.ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture) + ".0123456789abcdef";
        var sign = Convert.ToHexStringLower(System.Security.Cryptography.HMACSHA256.HashData(key, System.Text.Encoding.UTF8.GetBytes(userId + "\n" + isAdult + "\n" + ticket)));
        return System.Text.Json.JsonSerializer.Serialize(new { userId, isAdult, extension = ticket, sign });
    }
}
