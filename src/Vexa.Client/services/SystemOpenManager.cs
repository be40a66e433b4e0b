using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>System unlocks, as far as relogin needs them: the pending notice of a newly opened system.</summary>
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
}
