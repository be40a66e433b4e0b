namespace Vexa.Client.World;

/// <summary>
/// What the world connection shows: the loading overlay, the reconnect, ping and return-to-login boxes, the
/// one-button notice whose button starts the relogin, and the relogin itself. The box buttons answer "SURE" or
/// "CANCLE" through the callbacks.
/// </summary>
public interface IWorldConnectionUi
{
    void ShowLoading(int widgetType);

    void CloseLoading();

    void CloseReconnectBox();

    /// <summary>Box 48; the reconnect box also closes the connection and releases all entities but the main player.</summary>
    void ShowReconnectBox(bool isPing, Action<string> onButton);

    /// <summary>Box 55: closes the connection and releases all entities but the main player.</summary>
    void ShowReturnLoginBox(Action<string> onButton);

    /// <summary>A one-button system box: the "TopNotice" title, the content, a "BtnSure" button that runs <paramref name="onSure"/>.</summary>
    void ShowNotice(string content, Action onSure);

    /// <summary>Back to the login page: windows close, the login module is shown again, the world module is released.</summary>
    void AgainLogin();
}
