using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>Which game systems are open for the player; a system nobody opened is closed.</summary>
public sealed class SystemOpenManager : ServiceModule<SystemOpenManager>
{
    private readonly HashSet<int> _open = [];

    public void Init() => CheckSingleton();

    public bool SystemIsOpen(int systemType) => _open.Contains(systemType);

    /// <summary>Opens or closes a system, as the unlock rules decide.</summary>
    public void SetSystemOpen(int systemType, bool open)
    {
        if (open)
        {
            _open.Add(systemType);
        }
        else
        {
            _open.Remove(systemType);
        }
    }

    public override void Release()
    {
        _open.Clear();
        base.Release();
    }
}
