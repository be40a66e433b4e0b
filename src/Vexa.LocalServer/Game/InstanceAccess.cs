namespace Vexa.LocalServer.Game;

/// <summary>
/// Whether a connection's role may enter or leave the sample instance: in only once a finished interaction with the
/// mirror gate has let it through, and out only from inside. Each entry and leave puts the role at the entry of its
/// map, so without these checks a client could step from anywhere to the town's entry, or into the instance, at will.
/// Not thread-safe: the session reads and writes it under its state gate.
/// </summary>
internal sealed class InstanceAccess
{
    private bool _passedTheGate;
    private bool _inside;

    /// <summary>The role finished its interaction with the gate: its next entry is served.</summary>
    public void PassTheGate() => _passedTheGate = !_inside;

    /// <summary>Spends the gate's pass on an entry; false when the role has none or is inside already.</summary>
    public bool TryEnter()
    {
        if (!_passedTheGate || _inside)
        {
            return false;
        }

        (_passedTheGate, _inside) = (false, true);
        return true;
    }

    /// <summary>Leaves the instance; false when the role is not in it.</summary>
    public bool TryLeave()
    {
        if (!_inside)
        {
            return false;
        }

        _inside = false;
        return true;
    }
}
