using LogModule;
using VexaProject.Service.SDK;

namespace Vexa.Client.App;

/// <summary>The log service's view of the start-up layer: the SDK's user while it is initialised, the local version and the HTTP client.</summary>
public sealed class AppLogReportSources : ILogReportSources
{
    public string? SdkUserId => SDKManager.Instance.IsInit ? SDKManager.Instance.SdkUserID : null;

    public string BuildVersion => new GameVersion { Main = GameApp.Instance.Main, Tiny = GameApp.Instance.Tiny, Res = GameApp.Instance.Res }.String();

    public void Post(string url, object record) => HttpUtils.SendPostHttp<object>(url, record, null);
}
