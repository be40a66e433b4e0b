using Vexa.Client.Framework;
using Vexa.Client.Services;

namespace Vexa.Client.Tests.Services.Business;

/// <summary>Sets a novice-stage flag as the dungeon module does: the flag, then the novice-stage event.</summary>
internal static class NoviceStages
{
    public static void Set(string key, bool shown)
    {
        BusinessManager.Instance.SetXinSGStateDic(key, shown);
        GlobalEvent.OnXinSGUIShow.Invoke(null);
    }
}
