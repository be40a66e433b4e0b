using Vexa.Client.App;

namespace Vexa.Client.Tests.App.Settings;

/// <summary>Puts the configuration document's values back to those of a process that has read none.</summary>
internal static class RemoteConfigState
{
    public static void Reset()
    {
        RemoteConfig.LoginUrls.Clear();
        RemoteConfig.ActiveUrl = 0;
        RemoteConfig.ResUrl = string.Empty;
        RemoteConfig.OpenSDK = true;
        RemoteConfig.IsHasOpenSDK = false;
    }
}
