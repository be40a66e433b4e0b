namespace Vexa.Client.UI;

/// <summary>The second spinner's wait; the back button shows only when <see cref="btnCb"/> is set.</summary>
public sealed class RequestInfo2
{
    public int outTime;
    public Action? onOutAction;
    public Action? btnCb;
    public string? tips;
    public LoadingWidgetTypeEnum loadingWidgetType;
}
