using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

// Moving the main player without the joystick: path finding of a kind, what breaks it, and interaction.
public sealed partial class PlayerCtrlGroup
{
    public const int MoveX_CMD = 11;
    public const int MoveZ_CMD = 12;

    private static readonly BreakInterReq BreakInter = new();

    private bool _isLockInter;

    public bool IsLockInter => _isLockInter;

    /// <summary>Starts client path finding of a kind; the hero always walks it as kind None, the controller keeps the kind.</summary>
    public bool TryFindPath(Vector3 target, float maxDistance, Action<bool>? ac, bool isChanageFindPath, bool recordOnStateForbid, E_FindPathType findPathType)
    {
        BreakFindPath();
        BreakFollowDynamicEnity();
        cur_FindPathType = findPathType;
        void Wrapper(bool result)
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] player TryFindPath result: {0}, 寻路类型: {1}  ---> end", result, cur_FindPathType));
            cur_FindPathType = E_FindPathType.None;
            ac?.Invoke(result);
        }
        return m_CurrentCtrledVitBase is { } hero
            && hero.ClientNavFindPath(target, maxDistance, Wrapper, isChanageFindPath, recordOnStateForbid, E_FindPathType.None);
    }

    public bool ClientNavFindPath(Vector3 target, float maxDistance, Action<bool>? ac, bool isChanageFindPath, bool recordOnStateForbid) =>
        TryFindPath(target, maxDistance, ac, isChanageFindPath, recordOnStateForbid, E_FindPathType.Normal);

    /// <summary>Stops the hero's path and stands it.</summary>
    public override void BreakFindPath()
    {
        if (m_CurrentCtrledVitBase is not { Is_MainPlayer_FindingPath: true } hero)
        {
            return;
        }

        hero.BreakFindPath();
        hero.ChangeState(GameKeyCommand.Idle, AOIEntityObject.GetAnimParamByState(E_ULayerSubState.Idle, null), false);
    }

    public bool CheckNeedRecordOnFindPathFinish(bool result) =>
        m_data is not null && IsMainPlayer && result && cur_FindPathType is E_FindPathType.None or E_FindPathType.Normal or E_FindPathType.Follow;

    /// <summary>A move key breaks path finding and an unlocked interaction being prepared, then sets its axis.</summary>
    public bool DoVKey_Move(int vkey, float value)
    {
        BreakFindPath();
        BreakFollowDynamicEnity();
        if (m_CurrentCtrledVitBase is { IsClientPrepareInter: true } && !_isLockInter)
        {
            InterFail(0);
        }

        switch (vkey)
        {
            case MoveZ_CMD:
                M_InputMoveDirection.Z = value;
                return true;
            case MoveX_CMD:
                M_InputMoveDirection.X = value;
                return true;
            default:
                return false;
        }
    }

    /// <summary>An interaction request was sent: the hero plays the row's animation and bar; an unbreakable one locks.</summary>
    public void PrepareInteract(ulong entityId)
    {
        // A lock still held by the interaction this one replaces is lifted with its states: dropping only the flag
        // would leave the main player unable to move once the new interaction ends.
        SetInterLock(false);
        if (m_CurrentCtrledVitBase is not { } hero)
        {
            return;
        }

        if (GameManager.Instance.GetEntityCtr(entityId) is { } target
            && LocalDataManager.Instance.GetInteractDataCell(target.M_Curr?.ConfigIndex ?? 0) is { } row)
        {
            hero.PlayInteractAnimation(row);
            hero.PlayInteractProcessBar(entityId, row);
            if (!row.CanBreak)
            {
                SetInterLock(true);
            }
        }
        hero.IsClientPrepareInter = true;
    }

    /// <summary>Locking puts the main player under the states of a map change (no moving, turning, attacking or skills); unlocking lifts them.</summary>
    public void SetInterLock(bool locked)
    {
        if (locked == _isLockInter)
        {
            return;
        }

        _isLockInter = locked;
        if (locked)
        {
            GameManager.Instance.RegisterMainPlayerClientBattleStates();
        }
        else
        {
            GameManager.Instance.UnRegisterMainPlayerClientBattleStates();
        }
    }

    /// <summary>The interaction failed: the hero stands again and the lock is lifted.</summary>
    public void InterFail(ulong entityId)
    {
        if (m_CurrentCtrledVitBase is { } hero)
        {
            hero.IsClientPrepareInter = false;
            GlobalEvent.InterEvent.Invoke(entityId, 0);
            hero.ForceSetState(E_ULayerSubState.Idle, null);
        }
        if (_isLockInter)
        {
            SetInterLock(false);
        }
    }

    public bool IsIntering() => (m_CurrentCtrledVitBase?.CurInteractID ?? 0) != 0;

    public override void BreakInteract() =>
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, BreakInter);

    /// <summary>Places and turns the hero where the space begins and builds its triggers from the map's scene data.</summary>
    public void EnterSpace(Vector3 position, int angle)
    {
        ForceSyncPos(position);
        ForceSyncRot(angle);
        CreateMainRoleTrigger();
    }

    public void LeaveSpace()
    {
        m_CurrentCtrledVitBase?.skillDispatcher?.Reset();
        BreakFindPath();
        BreakFollowDynamicEnity();
        DestroyMainRoleTrigger();
    }

    public override void BreakCreate() => m_CurrentCtrledVitBase?.BreakCreate();

    public void OnBeginCreating(int job, string animation) => m_CurrentCtrledVitBase?.OnBeginCreating(job, animation);

    public void OnEndCreating() => m_CurrentCtrledVitBase?.OnEndCreating();

    public bool IsCreating() => m_CurrentCtrledVitBase!.IsCreating();
}
