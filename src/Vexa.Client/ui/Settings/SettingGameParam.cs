using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Net;
using Vexa.Engine;
using VexaProject.Service.User;

namespace Vexa.Client.App;

/// <summary>
/// The privacy page: refuse private chat, friend and team invitations. The server keeps the switches; the page sends
/// the changed ones in one batch on closing and writes the server's answer into the player's setting values.
/// </summary>
[TemplateComponent]
public sealed class SettingGameParam : SettingBaseParam
{
    private readonly MessageHandle _onBatchRet;

    public SettingGameParam() => _onBatchRet = OnUserSettingBatchRet;

    public Toggle? ToggleForbiddeMsg { get; set; }
    public Toggle? ToggleForbiddeFriend { get; set; }
    public Toggle? ToggleForbiddeTeam { get; set; }
    public Toggle? ToggleForbiddeDreamInvade { get; set; }
    public Toggle? ToggleForbiddeStamina { get; set; }

    /// <summary>The player's setting values in the pushed user data: the same object, not a copy.</summary>
    public BaseBinary? baseBinary;

    public readonly Dictionary<UserSettingEnum, bool> ChanageServerSettingDic = [];

    public override void OnPageCreated()
    {
        base.OnPageCreated();
        ToggleForbiddeMsg?.OnValueChanged.AddListener(on => AddChanageServerSettingDic(UserSettingEnum.SettingRefusePrivateChat, on));
        ToggleForbiddeFriend?.OnValueChanged.AddListener(on => AddChanageServerSettingDic(UserSettingEnum.SettingRefuseFriendInvite, on));
        ToggleForbiddeTeam?.OnValueChanged.AddListener(on => AddChanageServerSettingDic(UserSettingEnum.SettingRefuseTeamInvite, on));
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.UserSettingBatchRetID, _onBatchRet, this);
    }

    protected override void OnDestroy() => NetworkManager.Instance.OffDirectMessage(MsgIDEnum.UserSettingBatchRetID, _onBatchRet, this);

    public override void Reset() => ChanageServerSettingDic.Clear();

    public override void Init()
    {
        base.Init();
        ChanageServerSettingDic.Clear();
        baseBinary = MainUserSundry.Of(FixMessageManager.Instance.FindMDMgr("usersundry") as UserSundryMDMgr)?.UserSetting;
        foreach (var setting in Enum.GetValues<UserSettingEnum>())
        {
            var value = baseBinary is { } bits ? ProtoUtils.BaseBinaryContainKey(bits, (int)setting) : 0;
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "设置 初始化 type={0},val={1}", setting, value));
            ToggleOf(setting)?.SetIsOnWithoutNotify(value == 1);
        }

        ToggleForbiddeDreamInvade?.SetIsOnWithoutNotify(false);
        ToggleForbiddeStamina?.SetIsOnWithoutNotify(false);
    }

    public void AddChanageServerSettingDic(UserSettingEnum setting, bool on) => ChanageServerSettingDic[setting] = on;

    /// <summary>Sends the changed switches to the lobby in one batch; nothing when none changed.</summary>
    public override void SaveServerData()
    {
        var request = new UserSettingBatchReq();
        foreach (var (setting, on) in ChanageServerSettingDic)
        {
            var entry = new UserSettingReq { SetTy = on ? UserSettingReq.Types.SetType.Open : UserSettingReq.Types.SetType.Close, SetID = setting };
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "设置 请求 type={0},val={1}", setting, on));
            request.BatchSet.Add(entry);
        }

        if (request.BatchSet.Count > 0)
        {
            NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, request);
        }
    }

    /// <summary>Writes the server's answer into the player's setting values, so the next opening shows it.</summary>
    public void OnUserSettingBatchRet(MessageHandleData data)
    {
        if (data.data is not UserSettingBatchRet answer || baseBinary is not { } bits)
        {
            return;
        }

        foreach (var entry in answer.BatchSet)
        {
            var written = ProtoUtils.BaseBinaryUpData(bits, (int)entry.SetID, entry.SetTy == UserSettingReq.Types.SetType.Open ? 1 : 0);
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "设置 返回 type={0},val={1},res={2}", entry.SetID, entry.SetTy, written));
        }
    }

    private Toggle? ToggleOf(UserSettingEnum setting) => setting switch
    {
        UserSettingEnum.SettingRefusePrivateChat => ToggleForbiddeMsg,
        UserSettingEnum.SettingRefuseFriendInvite => ToggleForbiddeFriend,
        UserSettingEnum.SettingRefuseTeamInvite => ToggleForbiddeTeam,
        _ => null,
    };
}
