using System.Globalization;
using Fire;
using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Game.Skill.Utils;

namespace VexaProject.Game.Skill;

// The cast's input windows: the user input that waits for a further press or the server's answer, the charge that
// counts layers while the button is held, how either is decided (by the client, by the server, or after a delay), and
// what the skill button is told of the window.
public sealed partial class SkillEntity
{
    private static readonly E_BattleStateType[] ForbidDirHold = [E_BattleStateType.BattleState_ForbidDir];

    private readonly HashSet<string> histroyKeySet = new(StringComparer.Ordinal);
    private readonly DelayFunction _closeUserInput;
    private readonly DelayFunction _delayInvokeExecuteUserInput;

    /// <summary>A charge runs.</summary>
    public bool Flag_StartEnergy;

    /// <summary>Milliseconds per charge layer.</summary>
    public int energyItemTime;

    /// <summary>Layers granted from the start.</summary>
    public int energyMinCount;

    public int energyMaxCount;

    /// <summary>Layers reached so far.</summary>
    public int energyedCount;

    /// <summary>Milliseconds charged.</summary>
    public double energyTotalTime;

    /// <summary>Milliseconds charged while below the most layers: the charge time shown.</summary>
    public double energyUITotalTime;

    /// <summary>The charge time at which the charge is full.</summary>
    public int energyStageMaxTime;

    public int energyMaxTime;

    /// <summary>Client clock (ms) at which the current user input opened.</summary>
    public long userInputStartTime;

    /// <summary>Milliseconds the user-input window lasts.</summary>
    public int userInputDuration;

    /// <summary>Milliseconds before the window's end at which presses stop being taken.</summary>
    public int stopInputBeforeEnd;

    /// <summary>The cast holds one client forbid-direction state while a delayed charge execution waits.</summary>
    public bool hasPreForbidDir;

    public E_UserInputInvalidState cur_userInputInvalidState;

    private SkillWheelInfo? skillWheelInfo;

    public EnergyStart? ActionOnEnergyStart;

    /// <summary>(layers reached, 0).</summary>
    public Action<int, double>? ActionOnEnergyCountChange;

    /// <summary>Raised on every step while the charge is full.</summary>
    public EnergyStart? ActionOnEnergyFull;

    public EnergyEnd? ActionOnEnergyEnd;

    /// <summary>A use or an input was applied; scripts listen.</summary>
    public Action<SyncSkillUseType>? ActionOnSyncSkillUse;

    /// <summary>(rotation in degrees, update client, update server, sync view, turn seconds).</summary>
    public Action<int, bool, bool, bool, float>? ActionOnSyncPlayerViewRota;

    public int EnergyItemTime => energyItemTime;

    public int EnergyMinCount => energyMinCount;

    public int EnergyMaxCount => energyMaxCount;

    private bool IsMainPlayerCast => skillController?.Data is { isMainPlayer: true };

    private string UserInputGroup => string.Format(CultureInfo.InvariantCulture, "userInput_[{0}]", RuntimeID);

    private string EnergyGroup => string.Format(CultureInfo.InvariantCulture, "energy_[{0}]", RuntimeID);

    /// <summary>A user-input frame of the cast starts or ends on the client.</summary>
    public void OnClientUserInputEffect(I_EffectParam effect, BaseBlackBoard? blackBoard, bool isFrameStart, bool findAll)
    {
        if (isFrameStart || !IsMainPlayerCast)
        {
            StartUserInput(effect);
            TriggerServerInputOnInputStart(effect);
            return;
        }

        if (SkillBlackBoard?.Contain(effect.OutputKey, E_BlackBoardTag.Server) == true)
        {
            ExecuteUserInput(false, E_BlackBoardNodeState.ClientClosed, null, SkillController.NoArgument);
            return;
        }

        // The server gets a tenth of a second to decide before the client closes the window.
        ScheduleDelay(UserInputGroup, 0.1f, _closeUserInput, null);
    }

    /// <summary>A charge frame of the cast starts or ends on the client.</summary>
    public void OnClientChangeInput(I_EffectParam effect, BaseBlackBoard? blackBoard, bool isFrameStart, bool findAll)
    {
        if (isFrameStart)
        {
            SkillBlackBoard?.Set(BaseBlackBoard.KEY_USER_INPUT, NewInputEntry(effect), E_BlackBoardTag.Client);
            StartEnergy(effect);
            return;
        }

        ExecuteEndUserInputEffect(effect, (effect.BaseEffect as EffectTypeChargeInput)?.OnTimeLogic ?? StageEvent.None, false, E_BlackBoardNodeState.ClientClosed);
    }

    /// <summary>The server's entry for the cast's user input arrived; true when it decided the running input.</summary>
    public bool OnServerInputEffect(I_EffectParam effect, CustomBlackBoardNode? serverNode, BaseBlackBoard? blackBoard, bool isActive)
    {
        if (!CheckIsUserInputEffect(effect) || (effect.IsPrepare && isActive))
        {
            return false;
        }

        ExecuteUserInput(serverNode?.OutputResult ?? false, E_BlackBoardNodeState.ServerUsed, null, SkillController.NoArgument);
        return true;
    }

    /// <summary>The server's entry for the cast's charge arrived: the charge ends as the server says.</summary>
    public void OnServerCahrgeInput(I_EffectParam effect, CustomBlackBoardNode? serverNode, BaseBlackBoard? blackBoard) =>
        ExecuteEndUserInputEffect(effect, (effect.BaseEffect as EffectTypeChargeInput)?.OnTimeLogic ?? StageEvent.None, serverNode?.OutputResult ?? false,
            E_BlackBoardNodeState.ServerClosed);

    /// <summary>Decides the open input; the server's decision, once it is on the board, wins over the given one.</summary>
    public E_UseSkillResult ExecuteUserInput(bool result, E_BlackBoardNodeState state, SkillUseReq? request, float arg)
    {
        CancelDelay(UserInputGroup);
        if (SkillBlackBoard is not { } board)
        {
            return E_UseSkillResult.No_Skill_Effect;
        }

        if (GetOpenInputEntry() is not { Value: I_EffectParam input } entry)
        {
            return E_UseSkillResult.User_Input_Not_Open;
        }

        if (board.GetServerNode(input.OutputKey) is { } decided)
        {
            state = E_BlackBoardNodeState.ServerUsed;
            result = decided.OutputResult;
        }

        entry.OutputResult = result;
        return input.SkillEffectType switch
        {
            E_SkillEffect.Energy => ExecuteEnergyUserInput(input, result, state, request, arg),
            E_SkillEffect.UserInput => ExecuteSkillUserInput(input, result, state, decided: board.Contain(input.OutputKey, E_BlackBoardTag.Server)),
            _ => E_UseSkillResult.Succeed,
        };
    }

    /// <summary>A press played into the open input; refused while the unit may not attack.</summary>
    public E_UseSkillResult OnTriggerUserInput(SkillUseReq? request, bool result, E_BlackBoardNodeState state, float arg) =>
        skillController?.Data?.IsForbidAttack == true ? E_UseSkillResult.ForbidAttack : ExecuteUserInput(result, state, request, arg);

    /// <summary>Whether a press during the window may be played on the client now, and if not, why.</summary>
    public E_UseSkillResult CheckCanPreTriggerUserInput(SkillUseReq? request, E_BlackBoardNodeState state)
    {
        if (skillController?.Data?.IsForbidAttack == true)
        {
            return E_UseSkillResult.ForbidAttack;
        }

        if (GetOpenInputEntry() is not { Value: I_EffectParam input })
        {
            return E_UseSkillResult.User_Input_Not_Open;
        }

        if (SkillBlackBoard!.Contain(input.OutputKey, E_BlackBoardTag.Server))
        {
            return E_UseSkillResult.Succeed;
        }

        if (input.IsPrepare)
        {
            return skillController?.CheckCanTrigglePreUserInput(RuntimeID, input) == true ? E_UseSkillResult.Succeed : E_UseSkillResult.Server_Not_Ret_Input_Result;
        }

        return input.SkillEffectType == E_SkillEffect.Energy && state == E_BlackBoardNodeState.ClientUsed && energyTotalTime < ChargeOf(input).MinTime
            ? E_UseSkillResult.DealyInvokeSkill
            : E_UseSkillResult.Succeed;
    }

    /// <summary>Plays the server's held input value into the open input of the same output key.</summary>
    public E_UseSkillResult ExecuteServerUserInput(ServerInputCache cache, E_BlackBoardNodeState state, SkillUseReq? request)
    {
        if (GetOpenInputEntry() is not { Value: I_EffectParam input } || input.OutputKey != cache.EffectParam?.OutputKey)
        {
            return E_UseSkillResult.User_Input_Not_Open;
        }

        bool result = cache.IsExcute;
        return input.SkillEffectType switch
        {
            E_SkillEffect.Energy => ExecuteEnergyUserInput(input, result, state, request, SkillController.NoArgument),
            E_SkillEffect.UserInput => ExecuteSkillUserInput(input, result, state, decided: true),
            _ => E_UseSkillResult.Succeed,
        };
    }

    /// <summary>The open input's effect, or none.</summary>
    public I_EffectParam? GetUserInput() => GetInputEntry() is { IsOpen: true, Value: I_EffectParam input } ? input : null;

    /// <summary>The window is open for the button: an open input that nothing marked invalid, closed or played.</summary>
    public bool CheckIsOpenUserInput() => cur_userInputInvalidState == E_UserInputInvalidState.None && GetInputEntry() is { IsOpen: true };

    public bool IsUserInputValid() => cur_userInputInvalidState == E_UserInputInvalidState.None;

    public bool CheckIsOpenEffectInput(int effectId) => CheckIsOpenUserInput() && GetUserInput()?.EffectID == effectId;

    /// <summary>Whether the input on the board (open or decided) is that effect's.</summary>
    public bool CheckIsUserInputEffect(I_EffectParam effect) => GetInputEntry() is { Value: I_EffectParam input } && input.EffectID == effect.EffectID;

    public bool CheckIsPrepareUserInput() => GetInputEntry() is { Value: I_EffectParam { IsPrepare: true } };

    public bool GetUserInputCanMarkInvalid() => GetUserInput() is { CanMarkInvalid: true };

    /// <summary>
    /// Whether enough of the window is left for a press to reach the server in time: more than its configured stop
    /// before the end, or without one more than the ping window. A charge is always inside.
    /// </summary>
    public bool CheckIsInNetSafeAreaUserInput()
    {
        if (GetUserInput() is not { } input)
        {
            return false;
        }

        if (input.SkillEffectType != E_SkillEffect.UserInput)
        {
            return true;
        }

        long remaining = userInputStartTime + userInputDuration - TimeUtils.ClientNowStampMilli;
        return stopInputBeforeEnd >= 1 ? remaining > stopInputBeforeEnd : !CheckInForbidenUseSkillTime(remaining);
    }

    public void MarkUserInputInvalid(bool isValid)
    {
        if (!GetUserInputCanMarkInvalid())
        {
            return;
        }

        SetUserInputState(E_UserInputInvalidState.MarkInvalid, !isValid, false);
    }

    public void MarkUserInputClose() => SetUserInputState(E_UserInputInvalidState.MarkClose, true, false);

    public void MarkUserInputExecuted() => SetUserInputState(E_UserInputInvalidState.MarkPreExecute, true, false);

    internal void SetUserInputState(E_UserInputInvalidState state, bool isSet, bool forceSet)
    {
        cur_userInputInvalidState = forceSet ? state : isSet ? cur_userInputInvalidState | state : cur_userInputInvalidState & ~state;
        OnInputStageChange();
    }

    /// <summary>The charge time: the shown one, or at least the time of the layers granted from the start.</summary>
    public double GetCurEnergyTime(bool ignoreInitCount) =>
        ignoreInitCount ? energyUITotalTime : Math.Max(energyUITotalTime, (double)energyMinCount * energyItemTime);

    public int GetCurEnergyCount(bool ignoreInitCount) => ignoreInitCount ? energyedCount : Math.Max(energyedCount, energyMinCount);

    internal void StartEnergy(I_EffectParam effect)
    {
        var charge = ChargeOf(effect);
        energyedCount = 0;
        Flag_StartEnergy = true;
        energyTotalTime = energyUITotalTime = 0;
        energyItemTime = charge.LayerTime;
        energyMinCount = charge.MinLayer;
        energyMaxCount = charge.MaxLayer;
        energyStageMaxTime = FullChargeTime(charge);
        hasPreForbidDir = false;
        cur_userInputInvalidState = E_UserInputInvalidState.None;
        energyMaxTime = charge.MaxTime;
        ActionOnEnergyStart?.Invoke(this);
    }

    /// <summary>One logic step of a running charge: its time, its fullness and its layers.</summary>
    internal void OnEnergyUpdate()
    {
        if (!Flag_StartEnergy)
        {
            return;
        }

        float step = TimeUtils.FixedDeltaTime;
        energyTotalTime += step;
        if (energyTotalTime >= energyStageMaxTime)
        {
            ActionOnEnergyFull?.Invoke(this);
        }

        // A layer time of zero or less never makes a layer; the shown time still runs.
        if (energyItemTime <= 0)
        {
            energyUITotalTime += step;
            return;
        }

        int layers = (int)(energyTotalTime / energyItemTime);
        int count = energyMaxCount;
        if (layers < energyMaxCount)
        {
            energyUITotalTime += step;
            count = layers;
        }

        if (count > energyedCount)
        {
            energyedCount = count;
            if (ActionOnEnergyCountChange is { } changed)
            {
                Fire.Utils.SafeRunAction(() => changed(count, 0));
            }
        }
    }

    internal void StopEnergy()
    {
        Flag_StartEnergy = false;
        energyTotalTime = 0;
        ActionOnEnergyEnd?.Invoke(this);
    }

    /// <summary>The aiming of the cast: its running input's, else its skill's.</summary>
    public SkillWheelInfo GetSkillWheelConfig()
    {
        skillWheelInfo ??= new SkillWheelInfo();
        var input = GetUserInput();
        switch (input?.BaseEffect)
        {
            case EffectTypeChargeInput charge when cfg is { } config:
                skillWheelInfo.Init(config, charge);
                break;
            case EffectTypeUserInput userInput when input.SkillEffectType == E_SkillEffect.UserInput:
                skillWheelInfo.Init(userInput);
                break;
            default:
                if (cfg is { } skill)
                {
                    skillWheelInfo.Init(skill);
                }
                else
                {
                    skillWheelInfo.Reset();
                }
                break;
        }

        return skillWheelInfo;
    }

    /// <summary>Gives back the facing hold of a pending charge execution and cancels it; the hold goes back once.</summary>
    internal void CancelInvokeExecuteUserInput()
    {
        ReleaseForbidDir();
        CancelDelay(EnergyGroup);
    }

    /// <summary>The unit turns to the aim a press carries.</summary>
    public void UpdateSkillReqRot(SkillUseReq request)
    {
        bool autoTurn = cfg?.IsAutoTurnToTarget ?? true;
        UpdateSkillRota(autoTurn ? SkillUtils.GetSkillReqRot(request) : request.Rot, TurnSeconds, true, true, false);
    }

    /// <summary>The unit turns to the aim of the server's input value.</summary>
    public void UpdateSkillUserInput(I_EffectParam effect, PreUserInputData data) => UpdateSkillRota(data.Rot, TurnSeconds, true, true, true);

    public void UpdateSkillRota(int rot, float time, bool isSyncView, bool updateClient, bool updateServer)
    {
        playerRota = rot;
        ActionOnSyncPlayerViewRota?.Invoke(rot, updateClient, updateServer, isSyncView, time);
    }

    /// <summary>The last facing the cast set, in degrees.</summary>
    public int playerRota;

    private float TurnSeconds => (cfg?.SkillTurnAroundTime ?? 0) / 1000f;

    private void StartUserInput(I_EffectParam effect)
    {
        var entry = NewInputEntry(effect);
        SkillBlackBoard?.Set(BaseBlackBoard.KEY_USER_INPUT, entry, E_BlackBoardTag.Client);
        SkillBlackBoard?.Set(effect.OutputKey, entry, E_BlackBoardTag.Client);
        RecordUserInputStart(effect);
    }

    private void RecordUserInputStart(I_EffectParam effect)
    {
        userInputStartTime = TimeUtils.ClientNowStampMilli;
        userInputDuration = effect.EffectEndTime;
        stopInputBeforeEnd = (effect.BaseEffect as EffectTypeUserInput)?.StopInputBeforeEnd ?? 0;
        if (IsMainPlayerCast)
        {
            skillController?.TriggerUserInputStart(this, effect);
        }

        cur_userInputInvalidState = E_UserInputInvalidState.None;
        OnInputStageChange();
    }

    private void TriggerServerInputOnInputStart(I_EffectParam effect)
    {
        if (SkillBlackBoard?.Contain(effect.OutputKey, E_BlackBoardTag.Server) == true && !effect.IsPrepare)
        {
            ExecuteUserInput(true, E_BlackBoardNodeState.ServerUsed, null, SkillController.NoArgument);
        }
    }

    private E_UseSkillResult ExecuteSkillUserInput(I_EffectParam input, bool result, E_BlackBoardNodeState state, bool decided)
    {
        var config = input.BaseEffect as EffectTypeUserInput;
        var stageEvent = (result ? config?.OnTimeLogic : config?.OutTimeLogic) ?? StageEvent.None;
        ExecuteEndUserInputEffect(input, stageEvent, true, state);
        ActionOnSyncSkillUse?.Invoke(decided ? SyncSkillUseType.ServerUserInput : SyncSkillUseType.ClientPreUserInput);
        return E_UseSkillResult.Succeed;
    }

    private E_UseSkillResult ExecuteEnergyUserInput(I_EffectParam input, bool result, E_BlackBoardNodeState state, SkillUseReq? request, float arg)
    {
        var charge = ChargeOf(input);
        bool decided = SkillBlackBoard?.Contain(input.OutputKey, E_BlackBoardTag.Server) == true;
        if (state == E_BlackBoardNodeState.ClientUsed && !decided && energyTotalTime < charge.MinTime)
        {
            // Let go before the least charge: the input runs once the charge has reached it.
            int target = arg == 2 && GameManager.Instance.IsAutoBattling() ? FullChargeTime(charge) : charge.MinTime;
            int delay = (int)(target - energyTotalTime);
            if (TimeUtils.FixedDeltaTime >= delay)
            {
                delay += (int)TimeUtils.FixedDeltaTime;
            }

            SetUserInputState(E_UserInputInvalidState.MarkPreExecute, true, false);
            if ((cfg?.IsAutoTurnToTarget ?? true) && !hasPreForbidDir)
            {
                hasPreForbidDir = true;
                skillController?.Data?.HandleClientBattleStates(ForbidDirHold, true);
            }

            ScheduleDelay(EnergyGroup, delay / 1000f, _delayInvokeExecuteUserInput, [result, E_BlackBoardNodeState.ClientUsed, request]);
            return E_UseSkillResult.DealyInvokeSkill;
        }

        ExecuteEndUserInputEffect(input, charge.OnTimeLogic, true, state);
        ActionOnSyncSkillUse?.Invoke(decided ? SyncSkillUseType.ServerUserInput : SyncSkillUseType.ClientPreUserInput);
        return E_UseSkillResult.Succeed;
    }

    private void DelayInvokeExecuteUserInput(object?[]? args)
    {
        ReleaseForbidDir();
        if (GetUserInput() is not { } input || args is not [bool result, E_BlackBoardNodeState state, var request])
        {
            return;
        }

        SkillMsgUtils.SendPreSkillUseInput(RuntimeID, request as SkillUseReq, input.EffectID);
        ExecuteUserInput(result, state, request as SkillUseReq, SkillController.NoArgument);
    }

    private void ExecuteEndUserInputEffect(I_EffectParam input, StageEvent stageEvent, bool next, E_BlackBoardNodeState state)
    {
        ExecuteEndEffect(BaseBlackBoard.KEY_USER_INPUT, input, stageEvent, next, state);
        skillContainer?.OnUserInputSteteChange(this, input.EffectID, false, 0, 0);
    }

    private void ExecuteEndEffect(string key, I_EffectParam input, StageEvent stageEvent, bool next, E_BlackBoardNodeState state)
    {
        if (SkillBlackBoard?.GetKey<CustomBlackBoardNode>(key) is not { IsOpen: true } entry)
        {
            return;
        }

        entry.state = state;
        if (input.ExtraData is SkillStage stage && input.EffectData is { } data)
        {
            Run?.ImmediatelyPlayEffectNext(stage, data, next, 0);
        }

        HandleStageEvent(stageEvent);
        OnEndEffect(input);
    }

    private void HandleStageEvent(StageEvent stageEvent)
    {
        if (stageEvent is StageEvent.KillStage or StageEvent.KillSkill)
        {
            CancelInvokeExecuteUserInput();
        }

        Run?.HandleStageEvent(stageEvent);
    }

    private void OnEndEffect(I_EffectParam input)
    {
        if (input.SkillEffectType != E_SkillEffect.Energy)
        {
            return;
        }

        Flag_StartEnergy = false;
        energyTotalTime = 0;
        ActionOnEnergyEnd?.Invoke(this);
    }

    // The button hears of the window of the main player's casts, except while a charge runs.
    private void OnInputStageChange()
    {
        if (!IsMainPlayerCast || Flag_StartEnergy || skillContainer is not { } slot)
        {
            return;
        }

        if (GetUserInput() is not { } input)
        {
            slot.OnUserInputSteteChange(this, 0, false, 0, 0);
            return;
        }

        slot.OnUserInputSteteChange(this, input.EffectID, cur_userInputInvalidState == E_UserInputInvalidState.None, userInputDuration - stopInputBeforeEnd,
            (int)(TimeUtils.ClientNowStampMilli - userInputStartTime));
    }

    private CustomBlackBoardNode NewInputEntry(I_EffectParam effect) =>
        BaseBlackBoard.InitClientCustomBlackBoardNode(BaseBlackBoard.KEY_USER_INPUT, effect.Clone(), BuilderID, OwnerEntityID);

    private CustomBlackBoardNode? GetInputEntry() => GetInputEntry(E_BlackBoardTag.Server) ?? GetInputEntry(E_BlackBoardTag.Client);

    private CustomBlackBoardNode? GetInputEntry(E_BlackBoardTag tag) => SkillBlackBoard?.Get(BaseBlackBoard.KEY_USER_INPUT, tag) as CustomBlackBoardNode;

    private CustomBlackBoardNode? GetOpenInputEntry() => GetInputEntry(E_BlackBoardTag.Client) is { IsOpen: true } entry ? entry : null;

    private void ReleaseForbidDir()
    {
        if (hasPreForbidDir)
        {
            hasPreForbidDir = false;
            skillController?.Data?.HandleClientBattleStates(ForbidDirHold, false);
        }
    }

    private void ScheduleDelay(string group, float seconds, DelayFunction call, object?[]? args)
    {
        histroyKeySet.Add(group);
        DelayInvoker.CancelInvoke(group);
        DelayInvoker.DelayInvoke(group, seconds, call, args);
    }

    private static void CancelDelay(string group) => DelayInvoker.CancelInvoke(group);

    private void ResetInputs()
    {
        foreach (var group in histroyKeySet)
        {
            DelayInvoker.CancelInvoke(group);
        }

        histroyKeySet.Clear();
        ReleaseForbidDir();
        Flag_StartEnergy = false;
        energyedCount = energyItemTime = energyMinCount = energyMaxCount = energyStageMaxTime = energyMaxTime = 0;
        energyTotalTime = energyUITotalTime = 0;
        userInputStartTime = 0;
        userInputDuration = stopInputBeforeEnd = 0;
        cur_userInputInvalidState = E_UserInputInvalidState.None;
        ActionOnEnergyStart = null;
        ActionOnEnergyCountChange = null;
        ActionOnEnergyFull = null;
        ActionOnEnergyEnd = null;
        ActionOnSyncSkillUse = null;
        ActionOnSyncPlayerViewRota = null;
    }

    private static EffectTypeChargeInput ChargeOf(I_EffectParam effect) => effect.BaseEffect as EffectTypeChargeInput ?? new EffectTypeChargeInput();

    private static int FullChargeTime(EffectTypeChargeInput charge) => charge.SegmentationTime is { Count: > 0 } segments ? segments[^1] : charge.MaxTime;
}
