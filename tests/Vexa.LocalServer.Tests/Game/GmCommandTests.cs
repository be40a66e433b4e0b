/*
 * Checks the GM command that sets a level, and the account flag that permits it. The first two
 * tests send the command over the game connection and compare the pushed frames with the stored
 * level, once for a marked account and once for a plain one. The theory calls GmCommands directly
 * on a temporary database, and the last test opens an older accounts table through LocalStorage.
 */
using Microsoft.Data.Sqlite;
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

public sealed class GmCommandTests
{
    /// <summary>
    /// Returns the payload of the next frame of that command and drops the frames before it, so a
    /// test must ask for frames in the order they are sent.
    /// </summary>
    private static async Task<byte[]> Next(GameTestClient client, ushort cmd) => (await client.ReadUntilAsync(cmd))[^1].Payload;

    [Fact]
    public async Task Setlevel_of_a_gm_account_stores_the_level_and_syncs_it_to_the_player()
    {
        await using var fixture = GameServerFixture.Start();
        Assert.True(fixture.Storage.Accounts.MarkGm(fixture.Role.AccountId));
        using var client = await fixture.EnterAsync();

        client.SendRpc(GameCommand.GmCmdReq, new GmCmdReq { Cmd = "setlevel 10" });

        // The sync is sent before the acknowledgement. Reading the acknowledgement first would
        // drop it.
        var sync = PropSyncList.Parser.ParseFrom(await Next(client, GameCommand.PropSyncList));
        Assert.Equal((fixture.Role.Pid, AttributeIndex.PlayerLevel, 10), (sync.EntityID, sync.Prop.Prop.Single().Index, sync.Prop.Prop.Single().Int32Value));
        Assert.Equal(GmCmdAck.Types.ResultType.Ok, GmCmdAck.Parser.ParseFrom(await Next(client, GameCommand.GmCmdAck)).Result);
        Assert.Equal(10, fixture.Storage.Roles.Find(fixture.Role.Pid)!.Level);
    }

    [Fact]
    public async Task A_player_account_gets_internal_error_and_keeps_its_level()
    {
        await using var fixture = GameServerFixture.Start();
        using var client = await fixture.EnterAsync();

        client.SendRpc(GameCommand.GmCmdReq, new GmCmdReq { Cmd = "setlevel 10" });

        Assert.Equal(GmCmdAck.Types.ResultType.InternalError, GmCmdAck.Parser.ParseFrom(await Next(client, GameCommand.GmCmdAck)).Result);
        Assert.Equal(fixture.Role.Level, fixture.Storage.Roles.Find(fixture.Role.Pid)!.Level);
    }

    /// <summary>
    /// Each row breaks one rule: no command, no level, a level below 1, a level that is no number,
    /// a word too many, another command.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("setlevel")]
    [InlineData("setlevel 0")]
    [InlineData("setlevel -3")]
    [InlineData("setlevel ten")]
    [InlineData("setlevel 10 11")]
    [InlineData("additem 10")]
    public void Any_other_text_of_a_gm_account_is_internal_error(string text)
    {
        using var database = new TempDatabase();
        var storage = new LocalStorage(database.Path);
        var account = storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "gm", true);
        // The account is marked so that the refusal can only come from the text.
        storage.Accounts.MarkGm(account.Id);
        var role = storage.Roles.Create(account.Id, 1, "Gm", 1, 101, "", "")!;

        var (ack, changed) = new GmCommands(storage).Run(role, text);

        Assert.Equal(GmCmdAck.Types.ResultType.InternalError, ack.Result);
        // Null means there is no change to sync to the player.
        Assert.Null(changed);
        Assert.Equal(role.Level, storage.Roles.Find(role.Pid)!.Level);
    }

    [Fact]
    public void A_database_made_before_gm_accounts_gains_the_flag_with_every_account_a_player()
    {
        using var database = new TempDatabase();
        // SQLite creates a missing database file but not its folder.
        Directory.CreateDirectory(Path.GetDirectoryName(database.Path)!);
        // Without pooling, disposing the connection really closes the file before LocalStorage
        // opens it.
        using (var connection = new SqliteConnection("Data Source=" + database.Path + ";Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = """
                CREATE TABLE accounts (id INTEGER PRIMARY KEY AUTOINCREMENT, login_kind TEXT NOT NULL, login_id TEXT NOT NULL,
                    is_adult INTEGER NOT NULL DEFAULT 1, created_at INTEGER NOT NULL, UNIQUE (login_kind, login_id));
                INSERT INTO accounts (login_kind, login_id, created_at) VALUES ('dev', 'old', 0);
                """;
            command.ExecuteNonQuery();
        }

        // Opening the storage must add the flag to the existing table, or the calls below would
        // fail.
        var storage = new LocalStorage(database.Path);

        var old = storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "old", true);
        Assert.False(storage.Accounts.IsGm(old.Id));
        Assert.True(storage.Accounts.MarkGm(old.Id));
        Assert.True(storage.Accounts.IsGm(old.Id));
        // The id belongs to no account, so there is nothing to mark and the answer is false.
        Assert.False(storage.Accounts.MarkGm(old.Id + 100));
    }
}
