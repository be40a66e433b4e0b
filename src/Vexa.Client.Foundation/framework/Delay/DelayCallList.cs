using SGF;

namespace Vexa.Client.Framework;

/// <summary>The pending timed calls of one kind of time, in scheduling order.</summary>
internal sealed class DelayCallList
{
    private readonly List<DelayInvoker.DelayHelper> _calls = [];

    public int Count => _calls.Count;

    public void Add(DelayInvoker.DelayHelper call) => _calls.Add(call);

    /// <summary>
    /// Counts every call down by the elapsed time and fires those that fall due, in list order.
    /// The length is re-read at every position, so calls scheduled by a firing callback are
    /// counted in the same walk; a due call leaves the list before its callback runs.
    /// </summary>
    public void CountDown(float elapsed)
    {
        var index = 0;
        while (index < _calls.Count)
        {
            var call = _calls[index];
            call.delay -= elapsed;
            if (call.delay > 0)
            {
                index++;
                continue;
            }
            _calls.RemoveAt(index);
            Fire(call);
        }
    }

    /// <summary>Whether a call of the group is pending; no group never matches.</summary>
    public bool Contains(object? group) => group is not null && _calls.Exists(call => group.Equals(call.group));

    /// <summary>Removes the calls of the group; with no group, every call.</summary>
    public void Cancel(object? group)
    {
        if (group is null)
        {
            _calls.Clear();
        }
        else
        {
            _calls.RemoveAll(call => group.Equals(call.group));
        }
    }

    public void Clear() => _calls.Clear();

    private static void Fire(DelayInvoker.DelayHelper call)
    {
        if (call.func is null)
        {
            return;
        }

        try
        {
            call.func(call.args);
        }
        catch (Exception e)
        {
            Debuger.LogError("DelayInvoker", "Invoke() Error:{0}\n{1}", e.Message, e.StackTrace);
        }
    }
}
