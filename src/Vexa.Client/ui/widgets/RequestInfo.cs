namespace Vexa.Client.UI;

/// <summary>The first spinner's wait: time-out in milliseconds (below 1: the spinner's default) and its action.</summary>
public sealed class RequestInfo
{
    public int outTime;
    public Action? callBack;
    public LoadingWidgetTypeEnum loadingWidgetType;
}
