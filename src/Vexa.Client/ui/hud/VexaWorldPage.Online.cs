using NLua;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace Vexa.Client.UI;

// The buttons the script modules decide: the online reward with its countdown and red point, the activity button
// and its red point, and the play preview with its red point.
public partial class VexaWorldPage
{
    private VexaBaseDelegate? _onlineTick;
    private Action<int, int>? _onTaskStage;
    private FixMessageDelegate? _onSundry;
    private LuaTable? _onlineTable;
    private LuaFunction? IsAllFinishEvent;
    private LuaFunction? CanGetOnlineRewardEvent;
    private LuaFunction? GetOnlineRewardTimeEvent;
    private bool _onlineTicking;

    public SceneObject? OnlineButton { get; private set; }

    public SceneObject? go_Online_Redpoint { get; private set; }

    public Label? OnlineStatusText { get; private set; }

    public SceneObject? ActButton { get; private set; }

    public SceneObject? go_Act_Redpoint { get; private set; }

    public SceneObject? PreviewButton { get; private set; }

    public SceneObject? go_Preview_Redpoint { get; private set; }

    /// <summary>One step of the online reward: hidden once all is taken, else its red point or the time left; the activity button follows its system.</summary>
    public void StartTick()
    {
        go_Online_Redpoint?.SetActive(false);
        if (_onlineTable is not null)
        {
            if (!CallBool(IsAllFinishEvent, _onlineTable))
            {
                if (OnlineButton is { ActiveSelf: false })
                {
                    OnlineButton.SetActive(true);
                }

                if (CallBool(CanGetOnlineRewardEvent, _onlineTable))
                {
                    go_Online_Redpoint?.SetActive(true);
                    SetText(OnlineStatusText, LanguageManager.Instance.GetLanguageByKey("CanGet"));
                }
                else
                {
                    SetText(OnlineStatusText, Call(GetOnlineRewardTimeEvent, _onlineTable)?.ToString() ?? string.Empty);
                }
            }
            else
            {
                OnlineButton?.SetActive(false);
            }
        }

        bool activity = SystemOpenManager.Instance.SystemIsOpen(SystemOpenType.Activity);
        if (ActButton is { } act && act.ActiveSelf != activity)
        {
            act.SetActive(activity);
        }
    }

    /// <summary>The preview button and its red point, as the activity script says; a missing function counts as false.</summary>
    public void RefreshPreviewShowAndRedPoint()
    {
        if (ScriptTable(ModuleDef.Name.ActivityModule) is not { } activity)
        {
            return;
        }

        PreviewButton?.SetActive(CallBool(Function(activity, "IsPreviewTabCanShow"), activity));
        go_Preview_Redpoint?.SetActive(CallBool(Function(activity, "GetGamePlayPreviewRedPoint"), activity));
    }

    /// <summary>Shows or hides the activity button's red point.</summary>
    public void SetActRedpoint(bool show)
    {
        IsActRedpointShown = show;
        go_Act_Redpoint?.SetActive(show);
    }

    private void FindScriptButtons()
    {
        OnlineButton = RightTimeLimitBtnLayout?.Find("JBtnOnline")?.SceneObject;
        go_Online_Redpoint = RightTimeLimitBtnLayout?.Find("JBtnOnline/RedPoint")?.SceneObject;
        OnlineStatusText = RightTimeLimitBtnLayout?.Find("JBtnOnline/Text")?.SceneObject.GetComponent<Label>();
        PreviewButton = RightTimeLimitBtnLayout?.Find("JBtnPreview")?.SceneObject;
        go_Preview_Redpoint = RightTimeLimitBtnLayout?.Find("JBtnPreview/RedPoint")?.SceneObject;
        ActButton = LeftBtnLyout?.Find("JBtnAct")?.SceneObject;
        go_Act_Redpoint = LeftBtnLyout?.Find("JBtnAct/RedPoint")?.SceneObject;
    }

    // At opening: the online reward ticks every frame while its module is a script, and the activity red point is
    // lit by the activity and beginner-target scripts once the check-in record is there.
    private void OpenScriptButtons()
    {
        _onlineTable = ScriptTable(ModuleDef.Name.OnlineRewardModule);
        if (_onlineTable is not null)
        {
            IsAllFinishEvent = Function(_onlineTable, "IsAllFinish");
            CanGetOnlineRewardEvent = Function(_onlineTable, "CanGetOnlineReward");
            GetOnlineRewardTimeEvent = Function(_onlineTable, "GetOnlineRewardTime");
            StartTick();
            _onlineTick ??= StartTick;
            MonoHelper.AddUpdateListener(_onlineTick, E_ModuleType.CommonBusiness);
            _onlineTicking = true;
        }

        if (ScriptTable(ModuleDef.Name.ActivityModule) is { } activity && ScriptTable(ModuleDef.Name.BeginnerTargetModule) is { } targets
            && (FixMessageManager.Instance.FindMDMgr("checkin") as CheckInMDMgr)?.GetCheckInMD() is not null)
        {
            SetActRedpoint(CallBool(Function(activity, "GetRedPoint"), activity) || CallBool(Function(activity, "GetRedPoint2"), activity)
                || CallBool(Function(activity, "GetGamePlayPreviewRedPoint"), activity)
                || CallNumber(Function(targets, "GetRedPointNum"), targets) > 0);
        }

        _onTaskStage ??= (_, _) => RefreshPreviewShowAndRedPoint();
        _onSundry ??= _ => RefreshPreviewShowAndRedPoint();
        GlobalEvent.TaskStageChange.AddListener(_onTaskStage);
        FixMessageManager.Instance.OnMessage("usersundry", _onSundry);
    }

    private void CloseScriptButtons()
    {
        if (_onlineTicking && _onlineTick is not null)
        {
            MonoHelper.RemoveUpdateListener(_onlineTick, E_ModuleType.CommonBusiness);
            _onlineTicking = false;
        }

        _onlineTable = null;
        if (_onTaskStage is not null && _onSundry is not null)
        {
            GlobalEvent.TaskStageChange.RemoveListener(_onTaskStage);
            FixMessageManager.Instance.OffMessage("usersundry", _onSundry);
        }
    }

    private static LuaTable? ScriptTable(ModuleDef.Name module) => (ModuleManager.Instance.GetModule(module) as LuaModule)?.GetLuaTable();

    private static LuaFunction? Function(LuaTable table, string name) => ModuleManager.Instance.ScriptHost.FunctionOf(table, name);

    // Through the script host, so that the script limits hold for these calls too.
    private static object? Call(LuaFunction? function, LuaTable table) =>
        function is null ? null : ModuleManager.Instance.ScriptHost.Call(function, table) is { Length: > 0 } results ? results[0] : null;

    private static bool CallBool(LuaFunction? function, LuaTable table) => Call(function, table) is true;

    private static double CallNumber(LuaFunction? function, LuaTable table) => Call(function, table) is { } value and (long or double) ? Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture) : 0;
}
