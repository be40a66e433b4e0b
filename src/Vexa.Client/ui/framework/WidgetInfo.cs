using Vexa.Client.UI;
using Vexa.Engine;

namespace SGF.UI.Framework;

/// <summary>The nine parameters of an asynchronous widget open; also a record of a window's widget trail.</summary>
public sealed class WidgetInfo
{
    public string name = string.Empty;
    public bool SetAsFirstSibling;
    public object? arg;
    public Transform? parent;
    public MainPageCommond _mainPageCommond;
    public bool isInHudWhiteList;
    public bool isTopWidget;
    public bool isSceneWidget;
    public Action<UIWidget?>? cb;
}
