using Vexa.LocalServer.Login;
using Vexa.LocalServer.Storage;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Login;

/// <summary>
/// Another program on the machine logs in by developer id under ever new ids: past the hour's cap no account is made
/// and the login is refused with a code the client has a text for, while the accounts already made still log in; the
/// next hour new accounts are made again.
/// </summary>
public sealed class NewAccountCapTests
{
    private const int Batch = 50;

    [Fact]
    public async Task New_ids_past_the_hours_cap_are_refused_without_an_account_while_known_ids_still_log_in()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        var logs = new CapturedLogs();
        await using var service = await LoginServiceFixture.StartAsync(clock, logs: logs);
        for (int start = 0; start < LoginServiceOptions.MaxNewAccountsPerHour; start += Batch)
        {
            var made = await Task.WhenAll(Enumerable.Range(start, Batch).Select(i => service.DevLoginAsync("id" + i)));
            Assert.All(made, login => Assert.NotEmpty(login.Token));
        }

        var (_, refused) = await service.PostAsync("userLoginNew", new { Openid = "one-more", Channel = "1" });
        var known = await service.DevLoginAsync("id7");
        clock.Advance(TimeSpan.FromMinutes(59));
        var (_, stillRefused) = await service.PostAsync("userLoginNew", new { Openid = "one-more", Channel = "1" });
        bool madeBeforeTheHour = service.Storage.Accounts.Exists(AccountStore.DeveloperLogin, "one-more");
        clock.Advance(TimeSpan.FromMinutes(1));
        var nextHour = await service.DevLoginAsync("one-more");

        Assert.Equal((LoginResultCode.Forbidden, LoginResultCode.Forbidden), (LoginServiceFixture.Result(refused), LoginServiceFixture.Result(stillRefused)));
        Assert.Null(refused["AccessToken"]);
        Assert.False(madeBeforeTheHour);
        Assert.NotEmpty(known.Token);
        Assert.NotEmpty(nextHour.Token);
        Assert.Contains(logs.Lines, line => line.Contains("developer login refused: " + LoginServiceOptions.MaxNewAccountsPerHour + " accounts made this hour", StringComparison.Ordinal));
        Assert.DoesNotContain(logs.Lines, line => line.Contains("one-more", StringComparison.Ordinal));
    }
}
