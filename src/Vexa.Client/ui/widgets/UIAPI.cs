using System.Globalization;
using System.Numerics;
using Dropinfo = ProtoMsg.Dropinfo;
using DropNotify = ProtoMsg.DropNotify;
using BaseData = ProtoMsg.BaseData;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.UI;

/// <summary>Static entry points of the shared system panels: message boxes, fades, spinners and the gameplay info.</summary>
public static class UIAPI
{
    public const string GamePlayInfoWindow = UIDef.GamePlayInfoWindow;
    public const string FreeTextBoxPath = UIDef.UICommonMsgBox + "1";

    /// <summary>The scene object the start-up box is shown on.</summary>
    public const string SystemCanvasName = "Canvas";

    /// <summary>A free-text box with one button that answers "SURE"; a system box sits on the system widget layer.</summary>
    public static void ShowMsgBox(string title, string content, string btnText, Action<string>? CallBack = null, MsgBoxRootType boxType = MsgBoxRootType.Default)
    {
        var record = new CommonBoxWidgetArgs { Id = 0, Title = title, Content = content, BtnText = btnText, CallBack = CallBack, Path = FreeTextBoxPath };
        Transform? parent = boxType == MsgBoxRootType.System ? UIRoot.SystemWidgetRoot?.Transform : null;
        UIManager.Instance.OpenWidgetAsync(record.Path, null, false, record, parent, MainPageCommond.WidgetHide, false, true);
    }

    /// <summary>A box configured by the window row <paramref name="id"/>.</summary>
    public static void ShowMsgBox(int id, Action<string>? CallBack, params object?[]? prames) =>
        OpenConfigured(Configured(id, CallBack, prames, static (_, _) => { }));

    /// <summary>A configured box that answers its second button by itself after <paramref name="delay"/> seconds.</summary>
    public static void ShowTeamMsgBox(int id, int delay, Action<string>? CallBack, params object?[]? prames) =>
        OpenConfigured(Configured(id, CallBack, prames, (record, _) => record.delay = delay));

    /// <summary>A configured box showing the icon and owned count of an item.</summary>
    public static void ShowMsgBox(int id, int itemID, Action<string>? CallBack, params object?[]? prames) =>
        OpenConfigured(Configured(id, CallBack, prames, (record, row) =>
        {
            record.ItemID = itemID;
            record.IsShowItemCount = row.IsShowItemCount;
        }));

    /// <summary>A configured box opened at once; none when the row is absent or the box was skipped for today.</summary>
    public static CommonBoxWidget? ShowMsgBoxNew(int id, Action<string>? CallBack, params object?[]? prames)
    {
        if (Configured(id, CallBack, prames, static (_, _) => { }) is not { } open)
        {
            return null;
        }
        return UIManager.Instance.OpenWidget(open.Record.Path, false, open.Record, open.Parent, MainPageCommond.WidgetHide, false, true) as CommonBoxWidget;
    }

    public static void ShowMsgBoxNewAsync(int id, Action<string>? CallBack, params object?[]? prames) => ShowMsgBox(id, CallBack, prames);

    /// <summary>Closes the box of that window id without answering its caller.</summary>
    public static void CloseMsgBoxNew(int id)
    {
        if (Row(id) is not { } row)
        {
            return;
        }
        UIManager.Instance.CloseWidget(BoxPath(row), RootOf(row), false);
    }

    /// <summary>A black fade: 0 none, 1 to black, other values from black; the end and skip actions as given.</summary>
    public static void DoFade(int fadeType, bool isShowSkip, float time, Action? cb, Action? SkipCallBack)
    {
        var args = new PlayTimelineBlackWidgetArgs { FadeType = fadeType, IsNeedSkip = isShowSkip, FadeTime = time, CallBack = cb, SkipCallBack = SkipCallBack };
        UIManager.Instance.OpenWidgetAsync(UIDef.PlayTimelineBlackWidget, null, true, args, null, MainPageCommond.HideNone, true, true);
    }

    public static void ShowRequestLoading(int outTime, Action? onOutAction, LoadingWidgetTypeEnum loadingWidgetType = LoadingWidgetTypeEnum.Default)
    {
        var info = new RequestInfo { callBack = onOutAction, outTime = outTime, loadingWidgetType = loadingWidgetType };
        UIManager.Instance.OpenWidgetAsync(UIDef.RequestLoadingWidget, null, false, info, null, MainPageCommond.HideNone, false, true);
    }

    /// <summary>Closes the first spinner; its time-out action does not run.</summary>
    public static void CloseRequestLoading() => UIManager.Instance.CloseWidget(UIDef.RequestLoadingWidget, null, true);

    /// <summary>Closes the first spinner only when it shows exactly that face.</summary>
    public static bool CloseRequestLoading(LoadingWidgetTypeEnum loadingWidgetType)
    {
        if (UIManager.Instance.GetUIPanel(UIDef.RequestLoadingWidget) is not RequestLoadingWidget { IsActiveAndEnabled: true } spinner
            || spinner.LoadingWidgetType != loadingWidgetType)
        {
            return false;
        }
        CloseRequestLoading();
        return true;
    }

    public static void ShowRequestLoading2(int outTime, Action? onOutAction, Action? btnCb, string? tips, LoadingWidgetTypeEnum loadingWidgetType = LoadingWidgetTypeEnum.Default)
    {
        var info = new RequestInfo2 { outTime = outTime, onOutAction = onOutAction, btnCb = btnCb, tips = tips, loadingWidgetType = loadingWidgetType };
        UIManager.Instance.OpenWidgetAsync(UIDef.RequestLoadingWidget2, null, false, info, null, MainPageCommond.HideNone, false, true);
    }

    public static void CloseRequestLoading2() => UIManager.Instance.CloseWidget(UIDef.RequestLoadingWidget2, null, true);

    /// <summary>Opens the gameplay explanation of the entry with that id.</summary>
    public static void ShowGameplayInfo(int id) =>
        UIManager.Instance.OpenWindowAsync(GamePlayInfoWindow, null, id, MainPageCommond.HideNone, false, false);

    /// <summary>Opens the gameplay explanation of the panel of that name (the panels' intro buttons).</summary>
    public static void ShowGameplayInfo(string name) =>
        UIManager.Instance.OpenWindowAsync(GamePlayInfoWindow, null, name, MainPageCommond.HideNone, false, false);

    /// <summary>
    /// The two-button box of the start-up, made from the built-in template without the UI service and stretched over
    /// the scene's "Canvas"; nothing shows when the template or the canvas is missing.
    /// </summary>
    public static void ShowSystemMsgBox(string? title, string? content, string? btnName1, Action? action1, string? btnName2, Action? action2)
    {
        if (ResourceHelperMono.LoadAsset(UIDef.SystemMsgBox)?.Instantiate() is not { } box)
        {
            return;
        }
        // Without the canvas the box could never be seen or pressed; it is not left behind in the scene.
        if (SceneObject.Find(SystemCanvasName) is not { } canvas)
        {
            SceneObject.DestroyImmediate(box);
            return;
        }
        box.Transform.SetParent(canvas.Transform, keepWorld: false);
        box.Transform.LocalPosition = Vector3.Zero;
        box.Transform.LocalScale = Vector3.One;
        box.Transform.LocalRotation = Quaternion.Identity;
        box.GetComponent<RectTransform>()?.StretchToParent();
        box.GetComponent<SystemMsgBox>()?.Show(title, content, btnName1, action1, btnName2, action2);
    }

    /// <summary>Opens the settlement window with the outcome, the seconds it shows and both award lists.</summary>
    public static void ShowUniversalSettlement(bool isSuccess, int second, List<Dropinfo>? items, List<Dropinfo>? exitems, Action? callback, object? arg) =>
        OpenSettlement(new UniversalSettlementInfo
        {
            IsSuccess = isSuccess,
            Second = second,
            Awards = items,
            ExAwards = exitems,
            CallBack = callback,
            Arg = arg,
        });

    /// <summary>The settlement of a daily event: the drops of every notice as awards, the first-time items as extra awards.</summary>
    public static void ShowDailySettlement(bool isSuccess, int second, IEnumerable<DropNotify>? drops, Action? callback, BaseData? firstDrop, object? arg) =>
        OpenSettlement(UniversalSettlementInfo.Daily(isSuccess, second, drops, callback, firstDrop, arg));

    private static void OpenSettlement(UniversalSettlementInfo info) =>
        UIManager.Instance.OpenWindowAsync(UIDef.UniversalSettlementWindow, null, info, MainPageCommond.WidgetHide, false, false);

    private static void OpenConfigured(ConfiguredOpen? open)
    {
        if (open is { } box)
        {
            UIManager.Instance.OpenWidgetAsync(box.Record.Path, null, false, box.Record, box.Parent, MainPageCommond.WidgetHide, false, true);
        }
    }

    /// <summary>The record of a configured box, or none when its row is absent or the player skipped it for today.</summary>
    private static ConfiguredOpen? Configured(int id, Action<string>? callBack, object?[]? prames, Action<CommonBoxWidgetArgs, WindowDataCell> fill)
    {
        if (Row(id) is not { } row)
        {
            return null;
        }
        if (row.Warn && !BusinessManager.Instance.HasNotice(id.ToString(CultureInfo.InvariantCulture)))
        {
            callBack?.Invoke(CommonBoxWidget.SureEvent);
            return null;
        }
        var record = new CommonBoxWidgetArgs
        {
            Id = id,
            CallBack = callBack,
            Path = BoxPath(row),
            Params = prames is { Length: > 0 } ? (object?[])prames.Clone() : null,
        };
        fill(record, row);
        return new ConfiguredOpen(record, RootOf(row));
    }

    private static string BoxPath(WindowDataCell row) => UIDef.UICommonMsgBox + row.Type.ToString(CultureInfo.InvariantCulture);

    private static Transform? RootOf(WindowDataCell row) => row.RootType == (int)MsgBoxRootType.System ? UIRoot.SystemWidgetRoot?.Transform : null;

    private static WindowDataCell? Row(int id)
    {
        WindowDataCell? row = LocalDataManager.Instance.GetWindowDataCell(id);
        if (row is null)
        {
            VexaDebug.LogError(string.Format(CultureInfo.InvariantCulture, CommonBoxWidget.RowMissingLog, id));
        }
        return row;
    }

    private sealed record ConfiguredOpen(CommonBoxWidgetArgs Record, Transform? Parent);
}
