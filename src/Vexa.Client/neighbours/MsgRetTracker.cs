using System.Globalization;
using SGF;
using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.UI;
using VexaProject.Service.LocalData;

namespace Vexa.Client.World;

/// <summary>
/// The requests that await a reply and the overlays around them: a request that has waited 1000 ms or more raises the
/// over-time overlay, which goes once every such request was answered; the relogin and reconnect boxes.
/// </summary>
internal sealed class MsgRetTracker(GameManager world) : IMsgRetTracker
{
    public const long OverTimeMs = 1000;
    private const int OverlayTimeoutMs = 40000;
    private const int ReconnectBox = 48;
    private const int ReturnToLoginBox = 55;

    /// <summary>Send command → client time in ms of its first registration.</summary>
    public Dictionary<int, long> regSendCMDs { get; } = [];

    /// <summary>Reply command → the send commands it answers.</summary>
    public Dictionary<int, HashSet<int>> retListenCMDs { get; } = [];

    public bool isShowLoading { get; private set; }
    public LoadingWidgetTypeEnum curShowLoadingType { get; private set; }
    public bool isShowMsgBox { get; private set; }
    /// <summary>Step of the developer test sequence; −1 before its first step.</summary>
    public int i { get; private set; } = -1;

    public void RegisterMsgRet(int sendCMD, IReadOnlyList<int> retCMDS)
    {
        regSendCMDs.TryAdd(sendCMD, TimeUtils.ClientNowStampMilli);
        foreach (var ret in retCMDS)
        {
            if (!retListenCMDs.TryGetValue(ret, out var sends))
            {
                retListenCMDs[ret] = sends = [];
            }

            sends.Add(sendCMD);
        }
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[MSG] reg sendCMD: {0}, retCMDS: {1}, regSendCMDs: {2}, retListenCMDs: {3}",
            sendCMD, string.Join(",", retCMDS), regSendCMDs.Count, retListenCMDs.Count));
    }

    public void OnRetMsg(int retCmd)
    {
        if (regSendCMDs.Count == 0 || retListenCMDs.Count == 0 || !retListenCMDs.TryGetValue(retCmd, out var sends) || sends.Count == 0)
        {
            return;
        }

        foreach (var send in sends)
        {
            regSendCMDs.Remove(send);
        }

        sends.Clear();
        retListenCMDs.Remove(retCmd);
        if (regSendCMDs.Count == 0)
        {
            retListenCMDs.Clear();
        }

        if (Debuger.EnableLog)
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[MSG] unreg retCmd: {0}, regSendCMDs: {1}, retListenCMDs: {2}", retCmd, regSendCMDs, retListenCMDs.Count));
        }
    }

    public void OnSendMsgError(int sendCMD) => regSendCMDs.Remove(sendCMD);

    public void ClearMsgRetListen()
    {
        regSendCMDs.Clear();
        retListenCMDs.Clear();
    }

    public bool HasOverTimeMsgRet()
    {
        if (regSendCMDs.Count == 0)
        {
            return false;
        }

        var now = TimeUtils.ClientNowStampMilli;
        foreach (var registered in regSendCMDs.Values)
        {
            if (now - registered >= OverTimeMs)
            {
                return true;
            }
        }
        return false;
    }

    public bool IsShowOverTimeMsgRet() => !isShowLoading && !isShowMsgBox && HasOverTimeMsgRet();

    public bool IsCloseOverTimeMsgRet() => !isShowMsgBox && isShowLoading && curShowLoadingType == LoadingWidgetTypeEnum.MsgOverTime && !HasOverTimeMsgRet();

    /// <summary>The world step's last action: raise or close the over-time overlay.</summary>
    public void CheckOverTime()
    {
        if (!isShowLoading && !isShowMsgBox && HasOverTimeMsgRet())
        {
            ShowMsgLoading(LoadingWidgetTypeEnum.MsgOverTime);
            return;
        }
        if (IsCloseOverTimeMsgRet() && UIAPI.CloseRequestLoading(LoadingWidgetTypeEnum.MsgOverTime))
        {
            ClearOverlay();
        }
    }

    public void ShowMsgLoading(LoadingWidgetTypeEnum kind)
    {
        isShowLoading = true;
        curShowLoadingType = kind;
        Debuger.Log("[MSG] [loading] 显示loading : " + kind);
        UIAPI.ShowRequestLoading(OverlayTimeoutMs, ClearOverlay, kind);
    }

    public void CloseNsgLoading()
    {
        if (!isShowLoading)
        {
            return;
        }

        ClearOverlay();
        UIAPI.CloseRequestLoading();
    }

    public void CloseWidgetTypeLoading(LoadingWidgetTypeEnum kind)
    {
        if (isShowLoading && UIAPI.CloseRequestLoading(kind))
        {
            ClearOverlay();
        }
    }

    /// <summary>
    /// The reconnect box (48) or the return-to-login box (55); the pressed button's event goes to the callback. Unless the
    /// box comes from a failed ping, the connections close and every entity but the main player goes at once.
    /// </summary>
    public void ShowReLoginMsgBox(bool reConnect, Action<string>? callBack, bool isPingMsgBox)
    {
        var box = reConnect ? ReconnectBox : ReturnToLoginBox;
        // A box whose window row is absent never shows, so no box is open.
        isShowMsgBox = LocalDataManager.Instance.GetWindowDataCell(box) is not null;
        UIAPI.ShowMsgBoxNewAsync(box, buttonEvent =>
        {
            isShowMsgBox = false;
            callBack?.Invoke(buttonEvent);
        });
        if (isPingMsgBox)
        {
            return;
        }

        NetworkManager.Instance.Close();
        world.ReleaseOtherEntity();
    }

    public void CloseMsgBox()
    {
        if (!isShowMsgBox)
        {
            return;
        }

        UIAPI.CloseMsgBoxNew(ReconnectBox);
        isShowMsgBox = false;
    }

    public void TestRegMsgRet()
    {
        RegisterMsgRet(1, [1, 1001]);
        RegisterMsgRet(2, [2]);
        RegisterMsgRet(3, [2]);
    }

    public void TestUnRegMsg()
    {
        i++;
        Debuger.Log("[MSG] i: " + i.ToString(CultureInfo.InvariantCulture));
        switch (i)
        {
            case 0:
                TestRegMsgRet();
                break;
            case 1 or 9:
                OnRetMsg(1);
                break;
            case 2:
                OnRetMsg(1001);
                break;
            case 3 or 4 or 6 or 8:
                OnRetMsg(2);
                break;
            case 5:
                RegisterMsgRet(5, [2]);
                break;
            case 7:
                TestRegMsgRet();
                RegisterMsgRet(5, [2]);
                break;
            default:
                i = -1;
                break;
        }
    }

    private void ClearOverlay()
    {
        isShowLoading = false;
        curShowLoadingType = LoadingWidgetTypeEnum.Default;
    }
}
