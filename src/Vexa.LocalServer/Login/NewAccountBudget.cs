namespace Vexa.LocalServer.Login;

/// <summary>
/// How many accounts the developer login may still make this hour. The login is for this machine only, so the whole
/// machine shares one budget: a program that logs in under ever new ids cannot grow the database without end, while
/// the accounts already made log in as often as they like.
/// </summary>
internal sealed class NewAccountBudget(int perHour, TimeProvider clock)
{
    private static readonly TimeSpan Window = TimeSpan.FromHours(1);
    private readonly object _gate = new();
    private DateTimeOffset _windowStart = clock.GetUtcNow();
    private int _made;

    /// <summary>The accounts made in the current hour.</summary>
    public int Made
    {
        get
        {
            lock (_gate)
            {
                return _made;
            }
        }
    }

    /// <summary>Takes one new account from the budget; false when this hour's are used up.</summary>
    public bool TryTake()
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            if (now - _windowStart >= Window)
            {
                (_windowStart, _made) = (now, 0);
            }

            if (_made >= perHour)
            {
                return false;
            }

            _made++;
            return true;
        }
    }
}
