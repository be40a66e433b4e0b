using Vexa.LocalServer.Storage;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Storage;

public sealed class RoleAmountTableTests : IDisposable
{
    private readonly TempDatabase _database = new();
    private readonly LocalStorage _storage;
    private readonly ulong _pid;

    public RoleAmountTableTests()
    {
        _storage = new LocalStorage(_database.Path);
        var account = _storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "tester", true);
        _pid = _storage.Roles.Create(account.Id, 1, "Rich", 1, 101, "", "")!.Pid;
    }

    public void Dispose() => _database.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_add_that_would_pass_the_largest_amount_is_refused_and_what_was_held_stays_readable(bool currency)
    {
        Func<long, long?> add = currency ? amount => _storage.Currencies.Add(_pid, 1, amount) : amount => _storage.Bag.Add(_pid, 50001, amount);
        Func<long> held = () => (currency ? _storage.Currencies.Load(_pid) : _storage.Bag.Load(_pid)).Single().Item2;

        Assert.Equal(long.MaxValue - 100, add(long.MaxValue - 100));
        Assert.Null(add(101));
        Assert.Equal(long.MaxValue - 100, held());
        Assert.Equal(long.MaxValue, add(100));
        Assert.Null(add(1));
        Assert.Equal(long.MaxValue, held());
    }
}
