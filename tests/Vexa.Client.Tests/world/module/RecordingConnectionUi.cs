/*
 * Stands in for the connection's user interface by writing each request to Shown, in call order,
 * and showing nothing. Button callbacks are stored, not run, so a test decides when a press
 * happens.
 */
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Module;

/// <summary>Records what the world connection shows, and keeps the box callbacks so a test can press a button.</summary>
internal sealed class RecordingConnectionUi : IWorldConnectionUi
{
    public List<string> Shown { get; } = [];

    /// <summary>
    /// Shared by the reconnect and return boxes: a newer box replaces the callback of the one
    /// before, and closing the reconnect box leaves it set.
    /// </summary>
    public Action<string>? LastBox { get; private set; }

    public Action? LastNoticeButton { get; private set; }

    public void ShowLoading(int widgetType) => Shown.Add("loading " + widgetType);

    public void CloseLoading() => Shown.Add("close loading");

    public void CloseReconnectBox() => Shown.Add("close reconnect");

    public void ShowReconnectBox(bool isPing, Action<string> onButton)
    {
        Shown.Add(isPing ? "ping box" : "reconnect box");
        LastBox = onButton;
    }

    public void ShowReturnLoginBox(Action<string> onButton)
    {
        Shown.Add("return box");
        LastBox = onButton;
    }

    public void ShowNotice(string content, Action onSure)
    {
        Shown.Add("notice " + content);
        LastNoticeButton = onSure;
    }

    public void AgainLogin() => Shown.Add("relogin");
}
