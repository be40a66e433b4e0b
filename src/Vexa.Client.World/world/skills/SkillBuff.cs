using System.Globalization;
using ProtoMsg;
using SGF.Time;
using SkillEditor;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Skills;

/// <summary>
/// One server-driven buff on a unit: its document, level, stacks, shield and live time, mirrored from the server's
/// create, sync and end messages, and its stages, loop effects, shows and battle states. Displays hear of changed
/// values through <see cref="ActionOnUpdateBuff"/> at the next step, once per step.
/// </summary>
public sealed class SkillBuff : ServerControlStageEntityBase
{
    /// <summary>How long a buff the server ended keeps running on the client, when nothing ends it sooner.</summary>
    public const int ClientCloseDelayMilli = 500;

    public const string KeyLiveTime = "LiveTime";
    public const string KeyStackCount = "StackCount";
    public const string KeyShieldVal = "ShieldVal";

    // Keys whose change a display may show although the buff keeps no field of them.
    private static readonly HashSet<string> DisplayedKeys = new(StringComparer.Ordinal)
    {
        "BBEnergy", "BBEnergyTime", "Victim", "InputCoord", "InputTarget", "InputRota", KeyBuilder, KeyOwner, "SkillTarget",
    };

    /// <summary>The bits that must all be set before the buff stops running.</summary>
    private const E_EntityState readyReleaseState = E_EntityState.ClientClose | E_EntityState.ServerClose;

    /// <summary>The buff's configuration id: the low 32 bits of the server's wider id, as the documents and tables know buffs.</summary>
    public int BuffID;

    /// <summary>At least 1 while the buff is in use.</summary>
    public int RuntimeLv = 1;

    /// <summary>The buff's document view, loaded anew for every creation.</summary>
    public readonly BuffInfo buffInfo = new();

    /// <summary>Server time (Unix milliseconds) at which the buff started.</summary>
    public long startTime;

    /// <summary>Milliseconds the buff lives from its start.</summary>
    public long liveTime;

    public int stackCount = 1;

    public int shieldVal;

    /// <summary>Told at the next step after a displayed value changed.</summary>
    public BuffUpdate? ActionOnUpdateBuff;

    private VitalSignData? playerData;
    private bool dirtyUpdateBuff;
    private bool needExecuteFrameInit;
    private BuffDescDataCell? buffDescDataCell;
    private bool buffDescLooked;

    // Game-time milliseconds until a server-ended buff closes on the client, counted down by its logic steps; 0 while
    // no close is pending. Kept in the buff rather than in a delayed call, so a close never reaches a later use of the
    // pooled buff.
    private float _clientCloseLeft;

    public bool isServerClose { get; private set; }

    /// <summary>Created, and not yet closed by both the server and the client.</summary>
    public override bool IsRunning => state != E_EntityState.None && (state & readyReleaseState) != readyReleaseState;

    /// <summary>The stacks as the server sent them; 0 while the buff does not run or once the server ended it.</summary>
    public int StackCount => IsRunning && !isServerClose ? stackCount : 0;

    public int GetBuffStackCount() => StackCount;

    public int ShieldVal => shieldVal;

    public long StartTime => startTime;

    public long LiveTime => liveTime;

    /// <summary>The configured time in milliseconds, 0 before the document has arrived.</summary>
    public int MaxTime => buffInfo.Time;

    public bool IsTimeShow => buffInfo.Cfg?.IsTimeShow ?? false;

    public ulong EntityID => playerData?.M_EntityID ?? 0;

    public BuffInfo BuffInfo => buffInfo;

    public BuffDescDataCell? BuffDescDataCell
    {
        get
        {
            if (!buffDescLooked)
            {
                buffDescLooked = true;
                buffDescDataCell = LocalDataManager.Instance.GetBuffDescDataCellBySkillIdAndLevel(BuffID, RuntimeLv);
            }

            return buffDescDataCell;
        }
    }

    /// <summary>Milliseconds left: negative once over.</summary>
    public long GetEndime() => startTime + liveTime - TimeUtils.ServerNowStampMilli;

    public string GetBuffIconPath() => BuffDescDataCell?.IconPath ?? string.Empty;

    public string GetBuffIcon2Path() => BuffDescDataCell?.IconPath2 ?? string.Empty;

    public string GetBuffName() => BuffDescDataCell?.SkillName ?? string.Empty;

    public string GetBuffDecs() => BuffDescDataCell?.Decs ?? string.Empty;

    public int GetBuffLevel() => BuffDescDataCell?.Level ?? 1;

    /// <summary>
    /// Starts the buff from the server's create message. The message's values, its stages and its presentation
    /// apply once the buff's document has arrived (at once when it is at hand).
    /// </summary>
    public void Create(BuffCreateRet message, VitalSignData? data)
    {
        Create(message.RuntimeID, message.OwnerEntityID, message.BuilderID);
        playerData = data;
        BuffID = unchecked((int)message.BuffID);
        RuntimeLv = message.RuntimeLv >= 2 ? message.RuntimeLv : 1;
        TagFlag = string.Format(CultureInfo.InvariantCulture, "[{0}] [Buff_{1}] runtimeID[{2}]", EntityID, BuffID, RuntimeID);
        EntityBlackBoard.Set(BaseBlackBoard.KEY_CFG_ID, BuffID, E_BlackBoardTag.Client);
        var handle = EntityFactory.InstanceEntity<BuffStageHandle>();
        SetStageHandle(handle);
        handle.SetVitalSignData(data);
        baseConfigInfo = buffInfo;
        buffInfo.Init(BuffID, () => OnBuffLoaded(message));
        buffDescLooked = false;
        buffDescDataCell = null;
        playerData?.TriggerBuffChange(BuffID, "buffCreate", stackCount);
    }

    /// <summary>The server ended the buff: a break closes it at once, an end stage when it has played, else half a second later.</summary>
    public void OnBuffEndRet(BuffEndRet message)
    {
        HandleBlackList(message.BlackList, "BuffEndRet", true);
        state |= E_EntityState.ServerClose;
        if (message.EndType == SKillEndType.Break)
        {
            state |= E_EntityState.ClientClose;
        }
        else if (!buffInfo.CheckHasTypeStage(StageType.EndBuffStage))
        {
            _clientCloseLeft = ClientCloseDelayMilli;
        }
        else if (curStage is null)
        {
            state |= E_EntityState.ClientClose;
        }
        else if (curStage.Info?.StageInfoType != StageType.EndBuffStage)
        {
            _clientCloseLeft = ClientCloseDelayMilli;
        }

        isServerClose = true;
        playerData?.TriggerBuffChange(BuffID, "BuffEnd", null);
    }

    /// <summary>One logic step: the stages, the first presentation once the document is in, a due client close, then the update notice.</summary>
    public override void EnterFrame()
    {
        base.EnterFrame();
        if (needExecuteFrameInit && buffInfo.Cfg is { } config)
        {
            needExecuteFrameInit = false;
            PlayEffects(config.GlobalShows, BuffID);
            PlayCreateLoopEffects(buffInfo.LoopEffectFxs, true);
            ExecuteStageStates(buffInfo.States, true);
        }

        if (_clientCloseLeft > 0)
        {
            _clientCloseLeft -= TimeUtils.FixedDeltaTime;
            if (_clientCloseLeft <= 0)
            {
                _clientCloseLeft = 0;
                state |= E_EntityState.ClientClose;
            }
        }

        if (dirtyUpdateBuff)
        {
            dirtyUpdateBuff = false;
            ActionOnUpdateBuff?.Invoke(this);
        }
    }

    public void PlayBuffEffects() => PlayEffects(buffInfo.Cfg?.GlobalShows, BuffID);

    public void StopBuffEffects() => StopEffects();

    public override void HandleItemBlackBoard(CustomBlackBoardNode entry, bool isRecover, string tag)
    {
        base.HandleItemBlackBoard(entry, isRecover, tag);
        switch (entry.Key)
        {
            case KeyLiveTime when ToInt64(entry.Value) is { } live:
                liveTime = live;
                break;
            case KeyStartTime when ToInt64(entry.Value) is { } start:
                startTime = start;
                break;
            case KeyStackCount when ToInt64(entry.Value) is { } stacks:
                stackCount = ClampToInt(stacks);
                playerData?.TriggerBuffChange(BuffID, KeyStackCount, stackCount);
                break;
            case KeyShieldVal when ToInt64(entry.Value) is { } shield:
                shieldVal = ClampToInt(shield);
                playerData?.TriggerBuffChange(BuffID, KeyShieldVal, StackCount);
                break;
            default:
                if (!DisplayedKeys.Contains(entry.Key))
                {
                    return;
                }

                break;
        }

        dirtyUpdateBuff = true;
    }

    /// <summary>The presentation stops, the battle states lift and the document view is given back.</summary>
    public override void Reset()
    {
        StopEffects();
        if (buffInfo.Cfg is not null)
        {
            PlayCreateLoopEffects(buffInfo.LoopEffectFxs, false);
            ExecuteStageStates(buffInfo.States, false);
        }

        buffInfo.Release();
        isServerClose = needExecuteFrameInit = false;
        base.Reset();
    }

    /// <summary>Back to a fresh buff: no stacks, times or shield of this use are kept.</summary>
    public override void Release()
    {
        base.Release();
        shieldVal = 0;
        BuffID = 0;
        RuntimeLv = 0;
        stackCount = 1;
        startTime = liveTime = 0;
        buffDescLooked = false;
        buffDescDataCell = null;
        playerData = null;
        dirtyUpdateBuff = false;
        _clientCloseLeft = 0;
        ReleaseAction();
    }

    public void ReleaseAction() => ActionOnUpdateBuff = null;

    // The document is in: the create message's values apply, its stages may be made, its presentation starts at the
    // next step, its flies show now.
    private void OnBuffLoaded(BuffCreateRet message)
    {
        HandleBlackList(message.BlackList, "buffCreateRet", true);
        startTime = GetStartTime() is var start and not 0 ? start : TimeUtils.ServerNowStampMilli;
        needExecuteFrameInit = true;
        if (playerData is { IsDead: true } || buffInfo.Cfg is not { } config)
        {
            return;
        }

        foreach (var fly in config.AddEffectFlys)
        {
            UnitBattle.Service?.PlayDamageText(EntityID, _builderID, _ownerID, fly.Value, fly.Type);
        }
    }

    // The server may send a value as any numeric kind; anything else is not a number and is ignored.
    private static long? ToInt64(object? value) => value switch
    {
        int v => v,
        uint v => v,
        long v => v,
        ulong v => v > long.MaxValue ? long.MaxValue : (long)v,
        float v => double.IsFinite(v) ? (long)Math.Clamp(v, long.MinValue, long.MaxValue) : null,
        double v => double.IsFinite(v) ? (long)Math.Clamp(v, long.MinValue, long.MaxValue) : null,
        _ => null,
    };

    private static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
