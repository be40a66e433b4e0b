using System.Globalization;
using ProtoMsg;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

// What the facade forwards to the feature modules, the UI and the client NPCs, and the unlock checks of play rows.
public sealed partial class BusinessManager
{
    private const string PlayerMark = "@player";

    public IReadOnlyList<int> GetAllRingTaskIDs() => Neighbours?.GetAllRingTaskIDs() ?? [];

    public bool IsGetRingTaskExRew() => Neighbours?.IsGetRingTaskExRew() ?? false;

    public void RingTaskExReq() => SendLobby(new RingTaskExReq());

    public bool InEctype() => Neighbours?.InEctype() ?? false;

    public object? EctypeTargetData() => Neighbours?.EctypeTargetData();

    /// <summary>
    /// True when the once-a-day notice of this key may show today, as the player's local cache keeps it; false
    /// without that module.
    /// </summary>
    public bool HasNotice(string key) => Neighbours?.HasNotice(key) ?? false;

    /// <summary>Marks the notice of this key shown for the rest of the server day in the player's local cache.</summary>
    public void SaveNotice(string key) => Neighbours?.SaveNotice(key);

    public bool HasCostNotice() => Neighbours?.HasCostNotice() ?? false;

    public void SaveCostNotice() => Neighbours?.SaveCostNotice();

    public void OpenCostWidget(int costId, Action? confirm, Action? cancel) => Neighbours?.OpenCostWidget(costId, confirm, cancel);

    public void ShowLoading(float seconds, Action? done) => Neighbours?.ShowLoading(seconds, done);

    /// <summary>A display model of the avatar as a 3D UI model at the local position; none without the avatar row.</summary>
    public SceneObject? ShowModel(int index, int avatarId, System.Numerics.Vector3 localPosition, string defaultAnimation) =>
        Neighbours?.ShowModel(avatarId, localPosition, defaultAnimation);

    public void CloseModel(int index, SceneObject? model) => CloseBgModel(model);

    public void CloseBgModel(SceneObject? model)
    {
        if (model is { IsDestroyed: false })
        {
            SceneObject.Destroy(model);
        }
    }

    public void CloseModel2UI(List<SceneObject?>? models)
    {
        foreach (var model in models ?? [])
        {
            model?.SetActive(false);
        }
    }

    /// <summary>Every "@player" of the text becomes the main player's name, coloured when a colour is given.</summary>
    public string ReplacePlayerName(string text, string? colour)
    {
        ulong player = GameManager.Instance.mainPlayerId;
        if (player == 0)
        {
            return text;
        }

        string name = GameManager.Instance.GetEntityNameById(player);
        if (!string.IsNullOrEmpty(colour))
        {
            name = string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", colour, name);
        }

        return text.Replace(PlayerMark, name, StringComparison.Ordinal);
    }

    public void ResumeLast(int index) => Neighbours?.ResumeLast(index);

    public void TranslateState(int index, int state) => Neighbours?.TranslateState(index, state);

    public List<ServerService> GetNpcOtherService(uint configId) => ServerServiceManager.Instance.GetServices(ServerServiceType.NPC, configId);

    public List<ServerService> GetObjOtherService(uint configId) => ServerServiceManager.Instance.GetServices(ServerServiceType.InterAction, configId);

    /// <summary>Whether an NPC shows on the current map: its row's rule, which the server's record overrides either way.</summary>
    public bool GetNPCVisiable(long configId)
    {
        if (LocalDataManager.Instance.GetNPCDataCell(configId) is not { } row)
        {
            return false;
        }

        bool configured = Visibility(row.ShowType, IsNpcCanService((uint)configId), () => GameManager.Instance.IsConditionMete(row.ShowCondition, null)) ?? false;
        bool server = GetServerNpcVisiable(GameManager.Instance.GetCurMapId(), (int)configId, out bool found);
        return found ? server : configured;
    }

    /// <summary>The server's record of an NPC on a map: visible when not hidden; found false without a record.</summary>
    public bool GetServerNpcVisiable(int mapId, int configId, out bool found) =>
        ServerRecord(SceneLogicData?.ShowHideData?.MapNpcHideData, mapId, configId, out found);

    public bool GetServerMineVisiable(int mapId, int configId, out bool found) =>
        ServerRecord(SceneLogicData?.ShowHideData?.MapInterHideData, mapId, configId, out found);

    /// <summary>Whether a play row's guided system is open: level, adventure level and task of its unlock row.</summary>
    public bool CheckSysOpen(int playId)
    {
        if (LocalDataManager.Instance.GetPlayOpenConditionsDataCell(playId) is not { PlayerGuidance: not 0 } play
            || LocalDataManager.Instance.GetGuidSysOpenDataCell(play.PlayerGuidance) is not { } open)
        {
            return true;
        }

        if (M_MainPlayerCtrlBase is null || GameManager.Instance.GetPlayerLevel() < open.NeedLv)
        {
            return false;
        }

        if (M_MainPlayerCtrlBase.EntityData?.Attrs?.GetProtoValue("RiskInfo") is RiskLevelMD risk && risk.CurRiskLevel < open.NeedAdvLv)
        {
            return false;
        }

        return open.NeedQuestCom < 1 || SystemOpenManager.TaskFinished?.Invoke((uint)open.NeedQuestCom) == true;
    }

    private static bool ServerRecord(Google.Protobuf.Collections.MapField<int, MapNpcOrInterHideData>? maps, int mapId, int configId, out bool found)
    {
        bool? hidden = maps is null ? null : Hidden(maps, mapId, configId);
        found = hidden.HasValue;
        return hidden == false;
    }
}
