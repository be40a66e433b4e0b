namespace Vexa.LocalServer.Game;

/// <summary>
/// When the role's called partner leaves the field: a call while it is still there is refused, whichever connection
/// of the role asks, for the client's partner seat cools for as long. The check and the call go together, so two
/// requests at once call once.
/// </summary>
public sealed class PartnerField
{
    private readonly object _gate = new();
    private long _leavesAt = long.MinValue;

    /// <summary>Calls the partner onto the field for <paramref name="milliseconds"/> from <paramref name="now"/>; false, changing nothing, while it is there.</summary>
    public bool TryCall(long now, long milliseconds)
    {
        lock (_gate)
        {
            if (now < _leavesAt)
            {
                return false;
            }

            _leavesAt = now + milliseconds;
            return true;
        }
    }

    /// <summary>When the partner leaves the field, while it is still there at <paramref name="now"/>; else null.</summary>
    public long? OnFieldUntil(long now)
    {
        lock (_gate)
        {
            return now < _leavesAt ? _leavesAt : null;
        }
    }
}
