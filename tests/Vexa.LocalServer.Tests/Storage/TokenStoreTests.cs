using Vexa.LocalServer.Storage;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Storage;

public sealed class TokenStoreTests
{
    [Fact]
    public void A_game_token_verifies_for_its_role_until_it_expires_and_only_its_hash_is_stored()
    {
        using var file = new TempDatabase();
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        var storage = new LocalStorage(file.Path, clock);

        var token = storage.Tokens.IssueGameToken(accountId: 7, roleId: 70, TimeSpan.FromMinutes(10));
        var before = storage.Tokens.VerifyGameToken(70, token);
        var asLogin = storage.Tokens.VerifyLoginToken(7, token);
        clock.Advance(TimeSpan.FromMinutes(11));
        var after = storage.Tokens.VerifyGameToken(70, token);

        Assert.Equal(7UL, before);
        Assert.False(asLogin);
        Assert.Null(after);
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Assert.DoesNotContain(token, System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(file.Path)) + ReadWal(file.Path), StringComparison.Ordinal);
    }

    [Fact]
    public void A_game_token_is_ended_by_the_next_choice_of_the_account()
    {
        using var file = new TempDatabase();
        var tokens = new LocalStorage(file.Path).Tokens;
        var first = tokens.IssueGameToken(accountId: 7, roleId: 70, TimeSpan.FromMinutes(10));
        Assert.Equal(7UL, tokens.VerifyGameToken(70, first));

        var older = tokens.IssueGameToken(accountId: 7, roleId: 70, TimeSpan.FromMinutes(10));
        var latest = tokens.IssueGameToken(accountId: 7, roleId: 71, TimeSpan.FromMinutes(10));
        var otherAccount = tokens.IssueGameToken(accountId: 8, roleId: 80, TimeSpan.FromMinutes(10));

        Assert.Null(tokens.VerifyGameToken(70, first));
        Assert.Null(tokens.VerifyGameToken(70, older));
        Assert.Null(tokens.VerifyGameToken(70, latest));
        Assert.Equal(7UL, tokens.VerifyGameToken(71, latest));
        Assert.Equal(8UL, tokens.VerifyGameToken(80, otherAccount));
    }

    [Fact]
    public void A_login_token_ends_at_the_next_login_of_its_account_only()
    {
        using var file = new TempDatabase();
        var tokens = new LocalStorage(file.Path).Tokens;
        var first = tokens.IssueLoginToken(7, TimeSpan.FromMinutes(10));
        var other = tokens.IssueLoginToken(8, TimeSpan.FromMinutes(10));

        var second = tokens.IssueLoginToken(7, TimeSpan.FromMinutes(10));

        Assert.False(tokens.VerifyLoginToken(7, first));
        Assert.True(tokens.VerifyLoginToken(7, second));
        Assert.True(tokens.VerifyLoginToken(7, second));
        Assert.True(tokens.VerifyLoginToken(8, other));
    }

    [Fact]
    public void Roles_keep_their_last_position_for_the_game_server()
    {
        using var file = new TempDatabase();
        var storage = new LocalStorage(file.Path);
        var account = storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "p", isAdult: true);
        var role = storage.Roles.Create(account.Id, 1, "名字", 1, 20, "255;255;255", "255;255;255")!;

        storage.Roles.SavePosition(role.Pid, 10004, 1.5f, 0f, -2.25f);
        var reopened = new LocalStorage(file.Path).Roles.Find(role.Pid)!;

        Assert.Equal((10004, 1.5f, 0f, -2.25f), (reopened.MapId, reopened.PosX, reopened.PosY, reopened.PosZ));
    }

    private static string ReadWal(string path) => File.Exists(path + "-wal") ? System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(path + "-wal")) : string.Empty;
}
