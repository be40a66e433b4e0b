/*
 * Notes health and mana for two roles in a ProgressKeeper, deletes one role before the flush, and
 * reads the stores back to see what was written. Both tests share the same set-up: a temporary
 * database, a kept and a deleted role, and a logger that captures its lines. Nothing is expected
 * in the stores until Flush runs, and the captured log must stay empty, so a failure the keeper
 * only logged would show too.
 */
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The roles' health and mana that the world notes as they change, written at the next save.</summary>
public sealed class ProgressKeeperTests : IDisposable
{
    private readonly TempDatabase _database = new();
    private readonly LocalStorage _storage;
    private readonly CapturedLogs _logs = new();
    private readonly RoleRecord _kept, _deleted;

    public ProgressKeeperTests()
    {
        _storage = new LocalStorage(_database.Path);
        var account = _storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "tester", true);
        _kept = _storage.Roles.Create(account.Id, 1, "Kept", 1, 101, "", "")!;
        _deleted = _storage.Roles.Create(account.Id, 1, "Deleted", 1, 101, "", "")!;
    }

    public void Dispose()
    {
        _logs.Dispose();
        _database.Dispose();
    }

    [Fact]
    public void The_last_noted_health_is_written_and_a_role_deleted_meanwhile_neither_fails_the_save_nor_comes_back()
    {
        var keeper = new ProgressKeeper(_storage.Roles, _storage.Health, _storage.Mana, _logs.CreateLogger("test"));
        // Two notes for one role before a flush: the later 450 replaces 900 instead of adding a
        // second write.
        keeper.NoteHealth(_kept.Pid, 900);
        keeper.NoteHealth(_kept.Pid, 450);
        keeper.NoteHealth(_deleted.Pid, 300);
        // The delete falls between the note and the flush, so the keeper still holds a value for a
        // role that is gone.
        Assert.True(_storage.Roles.Delete(_deleted.Pid, _deleted.AccountId));

        keeper.Flush();
        // A second round shows that the deleted role's note did not stop the keeper from saving
        // later changes: 400 must replace the flushed 450.
        keeper.NoteHealth(_kept.Pid, 400);
        keeper.Flush();

        Assert.Equal(400, _storage.Health.Load(_kept.Pid));
        Assert.Null(_storage.Health.Load(_deleted.Pid));
        Assert.Empty(_logs.Lines);
    }

    [Fact]
    public void The_last_noted_mana_is_written_beside_the_health_and_a_role_deleted_meanwhile_does_not_fail_the_save()
    {
        var keeper = new ProgressKeeper(_storage.Roles, _storage.Health, _storage.Mana, _logs.CreateLogger("test"));
        keeper.NoteMana(_kept.Pid, 60);
        keeper.NoteMana(_kept.Pid, 20);
        keeper.NoteHealth(_kept.Pid, 700);
        keeper.NoteMana(_deleted.Pid, 10);
        Assert.True(_storage.Roles.Delete(_deleted.Pid, _deleted.AccountId));

        keeper.Flush();

        // Health and mana noted for one role both survive the same flush, each in its own store.
        Assert.Equal((20L, 700L), (_storage.Mana.Load(_kept.Pid), _storage.Health.Load(_kept.Pid)));
        Assert.Null(_storage.Mana.Load(_deleted.Pid));
        Assert.Empty(_logs.Lines);
    }
}
