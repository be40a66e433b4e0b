using Vexa.Client.Config;
using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>
/// System unlocks, as far as relogin and the record caches need them: which systems are open for the player
/// (a system nobody opened is closed) and the pending notice of a newly opened system.
/// </summary>
public sealed class SystemOpenManager : ServiceModule<SystemOpenManager>
{
    private readonly HashSet<int> _open = [];

    /// <summary>The delayed call that shows the notice of a newly opened system.</summary>
    public const string SystemTipsOpen = "SystemTipsOpen";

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

    /// <summary>Cancels the pending notice of a newly opened system, when there is one.</summary>
    public void ContainTipsInvoke()
    {
        if (DelayInvoker.ContainInvoke(SystemTipsOpen))
        {
            DelayInvoker.CancelInvoke(SystemTipsOpen);
        }
    }

    public bool SystemIsOpen(SystemOpenType type) => SystemIsOpen((int)type);

    /// <summary>Unlocks (or locks again) a system.</summary>
    public void SetSystemOpen(SystemOpenType type, bool open) => SetSystemOpen((int)type, open);
}
