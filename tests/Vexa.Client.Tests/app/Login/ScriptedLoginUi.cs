using VexaProject.Module;
using VexaProjectDef;

namespace Vexa.Client.Tests.App.Login;

/// <summary>A login UI that opens nothing: it records what the flow asked for and runs what a test scripts for each window.</summary>
internal sealed class ScriptedLoginUi : ILoginUi
{
    public List<string> Opened { get; } = [];

    public Action<PickSrvAck?>? OnRoleWindow { get; set; }

    public void OpenLoginPage(Action completion)
    {
        Opened.Add("page");
        completion();
    }

    public void OpenAreaListWindow(GetGroupListAck? groups) => Opened.Add("areas");

    public void OpenCreateRoleWindow(PickSrvAck? pick)
    {
        Opened.Add("roles");
        OnRoleWindow?.Invoke(pick);
    }

    public void ShowRequestLoading(int timeoutMs, Action onTimeout, string tip) => Opened.Add("spinner");

    public void CloseRequestLoading() => Opened.Add("spinner closed");

    public void ShowMsgBox(int windowId, Action<string> answer, params string[] parameters) => Opened.Add("box " + windowId);

    public void FadeToBlackForWorld(float seconds) => Opened.Add("fade");

    public void EndBlackFade() => Opened.Add("fade out");
}
