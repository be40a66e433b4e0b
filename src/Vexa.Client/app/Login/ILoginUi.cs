using VexaProjectDef;

namespace VexaProject.Module;

/// <summary>The UI the login flow opens: the page, the two windows, the waiting spinner, message boxes and the loading view's fades.</summary>
public interface ILoginUi
{
    /// <summary>Opens the login page in the main scene; the completion may run before the page has loaded.</summary>
    void OpenLoginPage(Action completion);

    void OpenAreaListWindow(GetGroupListAck? groups);

    void OpenCreateRoleWindow(PickSrvAck? pick);

    /// <summary>The request spinner with its text; at the time-out it runs the action and closes.</summary>
    void ShowRequestLoading(int timeoutMs, Action onTimeout, string tip);

    void CloseRequestLoading();

    /// <summary>The message box of a window row; the answer is the pressed button's string.</summary>
    void ShowMsgBox(int windowId, Action<string> answer, params string[] parameters);

    /// <summary>The hand-over's cover: fade to black over the time, then the lite loading look.</summary>
    void FadeToBlackForWorld(float seconds);

    /// <summary>The loading view fades out of black and ends.</summary>
    void EndBlackFade();
}
