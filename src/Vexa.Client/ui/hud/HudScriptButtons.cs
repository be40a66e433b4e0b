using NLua;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace Vexa.Client.UI;

/// <summary>
/// The HUD buttons the script modules decide: the online reward with its countdown and red point, the activity button
/// and its red point, and the play preview with its red point.
/// </summary>
internal sealed class HudScriptButtons
{
    private readonly VexaBaseDelegate _onlineTick;
    private readonly Action<int, int> _onTaskStage;
    private readonly FixMessageDelegate _onSundry;
    private LuaTable? _onlineTable;
    private LuaFunction? _isAllFinish;
    private LuaFunction? _canGetOnlineReward;
    private LuaFunction? _getOnlineRewardTime;
    private bool _onlineTicking;

    public HudScriptButtons()
    {
        _onlineTick = Tick;
        _onTaskStage = (_, _) => RefreshPreview();
        _onSundry = _ => RefreshPreview();
    }

    public SceneObject? OnlineButton { get; private set; }

    public SceneObject? OnlineRedPoint { get; private set; }

    public Label? OnlineStatusText { get; private set; }

    public SceneObject? ActButton { get; private set; }

    public SceneObject? ActRedPoint { get; private set; }

    public SceneObject? PreviewButton { get; private set; }

    public SceneObject? PreviewRedPoint { get; private set; }

    /// <summary>The activity button's red point is shown.</summary>
    public bool IsActRedPointShown { get; private set; }

    /// <summary>One step of the online reward: hidden once all is taken, else its red point or the time left; the activity button follows its system.</summary>
    public void Tick()
    {
        OnlineRedPoint?.SetActive(false);
        if (_onlineTable is not null)
        {
            if (!CallBool(_isAllFinish, _onlineTable))
            {
                if (OnlineButton is { ActiveSelf: false })
                {
                    OnlineButton.SetActive(true);
                }

                if (CallBool(_canGetOnlineReward, _onlineTable))
                {
                    OnlineRedPoint?.SetActive(true);
                    HudText.Set(OnlineStatusText, LanguageManager.Instance.GetLanguageByKey("CanGet"));
                }
                else
                {
                    HudText.Set(OnlineStatusText, Call(_getOnlineRewardTime, _onlineTable)?.ToString() ?? string.Empty);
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
    public void RefreshPreview()
    {
        if (ScriptTable(ModuleDef.Name.ActivityModule) is not { } activity)
        {
            return;
        }

        PreviewButton?.SetActive(CallBool(Function(activity, "IsPreviewTabCanShow"), activity));
        PreviewRedPoint?.SetActive(CallBool(Function(activity, "GetGamePlayPreviewRedPoint"), activity));
    }

    /// <summary>Shows or hides the activity button's red point.</summary>
    public void SetActRedPoint(bool show)
    {
        IsActRedPointShown = show;
        ActRedPoint?.SetActive(show);
    }

    /// <summary>The buttons under the time-limited row and the left row of the page.</summary>
    public void Find(Transform? timeLimitRow, Transform? leftRow)
    {
        OnlineButton = timeLimitRow?.Find("JBtnOnline")?.SceneObject;
        OnlineRedPoint = timeLimitRow?.Find("JBtnOnline/RedPoint")?.SceneObject;
        OnlineStatusText = timeLimitRow?.Find("JBtnOnline/Status")?.SceneObject.GetComponent<Label>();
        PreviewButton = timeLimitRow?.Find("JBtnPreview")?.SceneObject;
        PreviewRedPoint = timeLimitRow?.Find("JBtnPreview/RedPoint")?.SceneObject;
        ActButton = leftRow?.Find("JBtnAct")?.SceneObject;
        ActRedPoint = leftRow?.Find("JBtnAct/RedPoint")?.SceneObject;
    }

    /// <summary>
    /// At opening: the online reward ticks every frame while its module is a script, and the activity red point is
    /// lit by the activity and beginner-target scripts once the check-in record is there.
    /// </summary>
    public void Open()
    {
        _onlineTable = ScriptTable(ModuleDef.Name.OnlineRewardModule);
        if (_onlineTable is not null)
        {
            _isAllFinish = Function(_onlineTable, "IsAllFinish");
            _canGetOnlineReward = Function(_onlineTable, "CanGetOnlineReward");
            _getOnlineRewardTime = Function(_onlineTable, "GetOnlineRewardTime");
            Tick();
            MonoHelper.AddUpdateListener(_onlineTick, E_ModuleType.CommonBusiness);
            _onlineTicking = true;
        }

        if (ScriptTable(ModuleDef.Name.ActivityModule) is { } activity && ScriptTable(ModuleDef.Name.BeginnerTargetModule) is { } targets
            && (FixMessageManager.Instance.FindMDMgr("checkin") as CheckInMDMgr)?.GetCheckInMD() is not null)
        {
            SetActRedPoint(CallBool(Function(activity, "GetRedPoint"), activity) || CallBool(Function(activity, "GetRedPoint2"), activity)
                || CallBool(Function(activity, "GetGamePlayPreviewRedPoint"), activity)
                || CallNumber(Function(targets, "GetRedPointNum"), targets) > 0);
        }

        GlobalEvent.TaskStageChange.AddListener(_onTaskStage);
        FixMessageManager.Instance.OnMessage("usersundry", _onSundry);
    }

    public void Close()
    {
        if (_onlineTicking)
        {
            MonoHelper.RemoveUpdateListener(_onlineTick, E_ModuleType.CommonBusiness);
            _onlineTicking = false;
        }

        _onlineTable = null;
        GlobalEvent.TaskStageChange.RemoveListener(_onTaskStage);
        FixMessageManager.Instance.OffMessage("usersundry", _onSundry);
    }

    private static LuaTable? ScriptTable(ModuleDef.Name module) => (ModuleManager.Instance.GetModule(module) as LuaModule)?.GetLuaTable();

    private static LuaFunction? Function(LuaTable table, string name) => ModuleManager.Instance.ScriptHost.FunctionOf(table, name);

    // Through the script host, so that the script limits hold for these calls too.
    private static object? Call(LuaFunction? function, LuaTable table) =>
        function is null ? null : ModuleManager.Instance.ScriptHost.Call(function, table) is { Length: > 0 } results ? results[0] : null;

    private static bool CallBool(LuaFunction? function, LuaTable table) => Call(function, table) is true;

    private static double CallNumber(LuaFunction? function, LuaTable table) =>
        Call(function, table) is { } value and (long or double) ? Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture) : 0;
}
