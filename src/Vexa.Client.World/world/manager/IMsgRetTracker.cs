using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>The sent requests that wait for their replies, the loading overlay shown while they wait and the relogin box. Built by the game; the world manager hands its work to it.</summary>
internal interface IMsgRetTracker
{
    Dictionary<int, long> regSendCMDs { get; }

    Dictionary<int, HashSet<int>> retListenCMDs { get; }

    bool isShowLoading { get; }

    LoadingWidgetTypeEnum curShowLoadingType { get; }

    bool isShowMsgBox { get; }

    int i { get; }

    void RegisterMsgRet(int sendCMD, IReadOnlyList<int> retCMDS);

    void OnRetMsg(int retCmd);

    void OnSendMsgError(int sendCMD);

    void ClearMsgRetListen();

    bool HasOverTimeMsgRet();

    bool IsShowOverTimeMsgRet();

    bool IsCloseOverTimeMsgRet();

    void CheckOverTime();

    void ShowMsgLoading(LoadingWidgetTypeEnum kind);

    void CloseNsgLoading();

    void CloseWidgetTypeLoading(LoadingWidgetTypeEnum kind);

    void ShowReLoginMsgBox(bool reConnect, Action<string>? callBack, bool isPingMsgBox);

    void CloseMsgBox();

    void TestRegMsgRet();

    void TestUnRegMsg();
}
