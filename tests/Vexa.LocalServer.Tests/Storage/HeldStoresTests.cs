using Vexa.LocalServer.Storage;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Storage;

/// <summary>The bag and the tasks a store holds in memory, beside the database a fresh store reads.</summary>
public sealed class HeldStoresTests : IDisposable
{
    private readonly TempDatabase _database = new();
    private readonly LocalStorage _storage;
    private readonly ulong _pid;

    public HeldStoresTests()
    {
        _storage = new LocalStorage(_database.Path);
        var account = _storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "tester", true);
        _pid = _storage.Roles.Create(account.Id, 1, "Keeper", 1, 101, "", "")!.Pid;
    }

    public void Dispose() => _database.Dispose();

    [Fact]
    public void The_bag_held_in_memory_is_the_bag_the_database_keeps_through_uses_drops_and_refusals()
    {
        // Read once before the changes, so that they go to a held bag.
        Assert.Empty(_storage.Bag.Load(_pid));
        _storage.Bag.Add(_pid, 50001, 5);
        _storage.Bag.Add(_pid, 60001, 1);
        _storage.Bag.Add(_pid, 70001, 2);

        var outcomes = (
            _storage.Bag.Take(_pid, 50001, 2), _storage.Bag.Take(_pid, 50001, 4), _storage.Bag.Take(_pid, 60001, 1),
            _storage.Bag.Remove(_pid, 70001), _storage.Bag.Remove(_pid, 70001), _storage.Bag.Take(_pid, 777, 1));

        Assert.Equal((3L, (long?)null, 0L, true, false, (long?)null), outcomes);
        Assert.Equal([(50001L, 3L)], _storage.Bag.Load(_pid));
        Assert.Equal(_storage.Bag.Load(_pid), new LocalStorage(_database.Path).Bag.Load(_pid));
    }

    [Fact]
    public void Tasks_and_tutorial_flags_held_in_memory_are_what_the_database_keeps()
    {
        Assert.Empty(_storage.Tasks.Load(_pid));
        _storage.Tasks.Save(_pid, new StoredTask(7, 1, new Dictionary<int, long> { [1] = 0 }));
        _storage.Tasks.Save(_pid, new StoredTask(3, 1, new Dictionary<int, long>()));
        _storage.Tasks.Save(_pid, new StoredTask(7, 2, new Dictionary<int, long> { [1] = 1 }));
        _storage.Tasks.SetGuideSign(_pid, 9);
        _storage.Tasks.SetGuideSign(_pid, 2);
        _storage.Tasks.SetGuideSign(_pid, 9);

        var fresh = new LocalStorage(_database.Path).Tasks;
        Assert.Equal([(3u, 1), (7u, 2)], _storage.Tasks.Load(_pid).Select(task => (task.TaskId, task.State)));
        Assert.Equal(Flatten(_storage.Tasks.Load(_pid)), Flatten(fresh.Load(_pid)));
        Assert.Equal([2, 9], _storage.Tasks.GuideSigns(_pid));
        Assert.Equal([2, 9], fresh.GuideSigns(_pid));
    }

    private static List<(uint, int, int, long)> Flatten(IReadOnlyList<StoredTask> tasks) =>
        [.. tasks.SelectMany(task => task.Progress.Select(step => (task.TaskId, task.State, step.Key, step.Value)))];
}
