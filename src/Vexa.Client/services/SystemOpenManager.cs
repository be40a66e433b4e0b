using Vexa.Client.Config;
using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>System unlocks: which systems are open for the player, and the pending notice of a newly opened system.</summary>
public sealed class SystemOpenManager : ServiceModule<SystemOpenManager>
{
    /// <summary>The delayed call that shows the notice of a newly opened system.</summary>
    public const string SystemTipsOpen = "SystemTipsOpen";

    /// <summary>Cancels the pending notice of a newly opened system, when there is one.</summary>
    public void ContainTipsInvoke()
    {
        if (DelayInvoker.ContainInvoke(SystemTipsOpen))
        {
            DelayInvoker.CancelInvoke(SystemTipsOpen);
        }
    }

    private readonly HashSet<SystemOpenType> _open = [];

    public bool SystemIsOpen(SystemOpenType type) => _open.Contains(type);

    /// <summary>Unlocks (or locks again) a system.</summary>
    public void SetSystemOpen(SystemOpenType type, bool open)
    {
        if (open)
            _open.Add(type);
        else
            _open.Remove(type);
    }
}
