using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Engine;
using VexaProject.Service.Resource;
using VexaProject.Service.Time;

namespace Vexa.Client.World;

/// <summary>
/// The running world: starting it creates the game in the world entity manager and the main player, replays what
/// the manager held back for the main player and tells the feature modules. While it runs it owns the world's fixed
/// step: each step advances a frame index that cycles 0 to 31 and runs the manager's world step with it; the later
/// step lets released entity objects return to their pools.
/// </summary>
public sealed class VexaWorldGame
{
    // The fixed step the world's logic assumes, as the elapsed time rounds it.
    private const float StepSecondsForElapsedTime = 0.0333333f;

    private const string LOG_TAG = "VexaWorldGame";
    private readonly VexaBaseDelegate _onFixedUpdate;
    private readonly VexaBaseDelegate _onFixedLaterUpdate;
    private readonly PlayerDieEvent _onPlayerDie;
    private readonly Action<int, float> _onVKey;
    private List<VitalSignData> m_listPlayerData = [];
    private GameContext? m_context;
    private bool _running;

    public VexaWorldGame()
    {
        _onFixedUpdate = OnFixedUpdate;
        _onFixedLaterUpdate = OnFixedLaterUpdate;
        _onPlayerDie = OnPlayerDie;
        _onVKey = OnVKey;
    }

    /// <summary>The frame index of the last fixed step, 0 to 31; 0 when the game is created.</summary>
    public byte FrameIndex { get; private set; }

    public ulong mainPlayerId { get; private set; }

    /// <summary>The main player's controller, once the start made it.</summary>
    public PlayerCtrlGroup? m_MainPlayerCtrl { get; private set; }

    public event Action? onMainPlayerDie;

    public event Action? onGameEnd;

    public bool IsRunning => _running;

    /// <summary>
    /// Starts the game: the manager's game, the fixed-step listeners, the main player's entity and controller, the
    /// held property lists and RPCs, the server clock and the feature modules' notices.
    /// </summary>
    public void Start(VexaWorldStartParam param)
    {
        if (_running)
        {
            return;
        }

        _running = true;
        mainPlayerId = param.MainPlayerEnityId;
        m_listPlayerData = param.players;
        var mainData = MainPlayerData();
        var world = GameManager.Instance;
        world.CreateGame(param.gameParam);
        world.onPlayerDie += _onPlayerDie;
        m_context = world.Context;
        Vexa.Client.UI.CombatInputHooks.CreateController();
        InputManager.Instance.OnVirtualInput += _onVKey;
        MonoHelper.AddFixedUpdateListener(_onFixedUpdate, E_ModuleType.CommonService, E_Priority.Middle);
        MonoHelper.AddFixedUpdateListener(_onFixedLaterUpdate, E_ModuleType.CommonService, E_Priority.Last);

        var command = world.gameCommand.Init(E_Command.Create, 0, mainData);
        command.isServerAOI = false;
        command.isMainPlayer = true;
        world.EntityDataCommand(command);
        command.isServerAOI = true;
        command.isMainPlayer = false;
        Debuger.Log(LOG_TAG, "主角 创建成功!!!");

        m_MainPlayerCtrl = world.GetEntityCtr(mainPlayerId) as PlayerCtrlGroup;
        world.M_MainPlayerCtrlBase = m_MainPlayerCtrl;
        // The enter-space notice came before this controller existed: its triggers are built now.
        m_MainPlayerCtrl?.CreateMainRoleTrigger();
        world.UseCacheMainPlayerPropSyncList();
        world.UseCacheRPCMsgList();
        world.CreateMainPlayerPanel();
        GlobalEvent.OnRoleCreateComplete.Invoke(mainPlayerId);
        TimeManager.Instance.RegReqServerTime();
        GameBegin();
        GlobalEvent.OnVexaWorldSetUp.Invoke(true);

        var modules = ModuleManager.Instance;
        modules.SendMessage(MedicineModuleScript.Id, MedicineModuleScript.OnRegisterAttribute, [m_MainPlayerCtrl]);
        modules.SendMessage(SkillWindowModuleScript.Id, SkillWindowModuleScript.OnRegisterAttribute, [m_MainPlayerCtrl]);
        modules.SendMessage(SkillUnlockTipsModuleScript.Id, SkillUnlockTipsModuleScript.OnVexaWorldPageOpened, null);
        modules.SendMessage(ActivityModuleScript.Id, ActivityModuleScript.RefreshRedPoint, []);
    }

    /// <summary>Tears the game down: no fixed-step work of it runs afterwards and virtual keys no longer reach the world.</summary>
    public void GameRestart()
    {
        if (!_running)
        {
            return;
        }

        _running = false;
        TimeManager.Instance.StopRegReqServerTime();
        MonoHelper.RemoveFixedUpdateListener(_onFixedUpdate, E_ModuleType.CommonService, E_Priority.Middle);
        MonoHelper.RemoveFixedUpdateListener(_onFixedLaterUpdate, E_ModuleType.CommonService, E_Priority.Last);
        InputManager.Instance.OnVirtualInput -= _onVKey;
        InputManager.Instance.M_MainPlayerCtrlBase = null;
        Vexa.Client.UI.CombatInputHooks.ReleaseController();
        var world = GameManager.Instance;
        world.onPlayerDie -= _onPlayerDie;
        world.SetFog(false);
        world.ReleaseGame();
        world.ReleaseDamageNumbers();
        onMainPlayerDie = null;
        onGameEnd = null;
        m_context = null;
        m_listPlayerData.Clear();
        m_MainPlayerCtrl = null;
        mainPlayerId = 0;
        ResourceFormalManager.Instance.GCResourceCache(ResourcePriority.Low);
    }

    /// <summary>The game has ended: the screen-cloud pass goes off. The fixed step stays until <see cref="GameRestart"/>.</summary>
    public void Stop() => UniRenderPipline.Instance.SetFogRenderPassFeature(false);

    public void GameBegin() => Debuger.Log(LOG_TAG, "GameBegin()");

    /// <summary>The application quits: the scene fog goes off.</summary>
    public void GameExit()
    {
        Debuger.Log(LOG_TAG, "GameExit()");
        GameManager.Instance.SetFog(false);
    }

    public void OnGameBegin(int value) => Debuger.Log(LOG_TAG, "OnGameBegin()");

    public void CreatePlayer() => Debuger.Log(LOG_TAG, "CreatePlayer()");

    public void RebornPlayer() => Debuger.Log(LOG_TAG, "RebornPlayer()");

    /// <summary>Hands every virtual key the input service delivers to the world for the main player.</summary>
    public void OnVKey(int vkey, float value) => GameManager.Instance.InputVKey(vkey, value, mainPlayerId);

    /// <summary>The death of the main player becomes the game's own death callback and the global death event.</summary>
    public void OnPlayerDie(ulong playerId)
    {
        if (playerId != mainPlayerId)
        {
            return;
        }

        if (onMainPlayerDie is { } die)
        {
            die();
        }
        else
        {
            Debuger.LogError(LOG_TAG, "OnPlayerDie() onMainPlayerDie == null!");
        }

        GlobalEvent.onMainPlayerDie.Invoke(true);
    }

    public void OnGameExit(uint playerId)
    {
        if (playerId == mainPlayerId)
        {
            onGameEnd?.Invoke();
        }
    }

    /// <summary>Raises the game-end event when anyone listens.</summary>
    public void OnGameEnd(int reason) => onGameEnd?.Invoke();

    /// <summary>
    /// The whole seconds into the current 32-step cycle: the context's step index times the step length, truncated, so
    /// 1 at index 31 and 0 at every other.
    /// </summary>
    public int GetElapsedTime() => (int)((m_context?.currentFrameIndex ?? 0) * StepSecondsForElapsedTime);

    /// <summary>One fixed step: 0 after 30 and above, else one more; then the world steps with it, the battle service next, the client NPCs last.</summary>
    public void OnFixedUpdate()
    {
        FrameIndex = FrameIndex > 30 ? (byte)0 : (byte)(FrameIndex + 1);
        GameManager.Instance.EnterFrame(FrameIndex);
        UnitBattle.Service?.EnterFrame(FrameIndex);
        GameManager.Instance.StepClientNpcs(FrameIndex);
    }

    /// <summary>The later step: entity objects released during this step go back to their pools.</summary>
    public void OnFixedLaterUpdate() => GameManager.Instance.EnterFixLaterFrame();

    public void OnLaterFrame(int frameId)
    {
    }

    /// <summary>The main player's data from the start's list, marked as the main player's and followed by the camera and the listener; an empty player record of its id when the list lacks it.</summary>
    private VitalSignData MainPlayerData()
    {
        VitalSignData? found = null;
        foreach (var data in m_listPlayerData)
        {
            if (data.M_EntityID != mainPlayerId)
            {
                continue;
            }

            data.isMainPlayer = true;
            data.EntityType = E_EntityType.Player;
            GameCamera.FocusEntityId = mainPlayerId;
            SoundManager.Instance.FocusPlayerId = mainPlayerId;
            found = data;
        }

        if (found is null)
        {
            found = new VitalSignData { isMainPlayer = true };
            found.Create(mainPlayerId, E_EntityType.Player, false);
        }

        found.IsFullMessage = true;
        return found;
    }
}
