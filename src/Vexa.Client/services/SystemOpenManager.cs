using Vexa.Client.Config;
using Vexa.Client.Framework;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>
/// System unlocks, as far as relogin and the record caches need them: which systems are open for the player
/// (a system nobody opened is closed) and the pending notice of a newly opened system.
/// </summary>
public sealed class SystemOpenManager : ServiceModule<SystemOpenManager>
{
    private readonly HashSet<int> _open = [];
    private readonly HashSet<int> _openConfigs = [];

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

    /// <summary>Whether the system of that unlock row (configuration id) is open.</summary>
    public bool SystemIsOpenByCfgID(int cfgId) => _openConfigs.Contains(cfgId);

    /// <summary>Opens or closes the system of an unlock row, as the unlock rules decide.</summary>
    public void SetSystemCfgOpen(int cfgId, bool open)
    {
        if (open)
        {
            _openConfigs.Add(cfgId);
        }
        else
        {
            _openConfigs.Remove(cfgId);
        }
    }

    /// <summary>Whether a system jump leads anywhere now: its row exists and names no system, or an open one.</summary>
    public bool CheckCanSystemJump(int jumpId) =>
        LocalDataManager.Instance.GetSystemJumpDataCell(jumpId) is { } row && (row.SysOpen < 1 || SystemIsOpenByCfgID(row.SysOpen));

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
