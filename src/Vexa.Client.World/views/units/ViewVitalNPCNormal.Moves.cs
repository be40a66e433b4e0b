using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>How a living unit's model follows the unit: snaps, third-person walks, skill moves and ground tests.</summary>
public partial class ViewVitalNPCNormal
{
    /// <summary>Queues a position report of another player and walks there when no walk runs.</summary>
    public override void OnThdPersionMove(Vector3 destination)
    {
        if (!m_IsSyncPos || M_EntityBase is not { M_IsAlive: true } unit || unit.Data?.IsBattleState_BlackHole == true)
        {
            return;
        }
        ThdPersionDataCache.Enqueue(destination);
        if (LerpMover1 is { IsPlaying: true })
        {
            return;
        }
        BeginThdPersionMove();
    }

    private void BeginThdPersionMove()
    {
        KillLerpMover_StopInPlace(false);
        if (M_EntityBase is not { } unit || !ThdPersionDataCache.TryDequeue(out var d))
        {
            return;
        }
        int waiting = ThdPersionDataCache.Count;
        var p = Transform.LocalPosition;
        float speed = unit.Speed * MathF.Pow(WalkSpeedUpPerWaitingReport, waiting);
        float dx = d.X - p.X, dz = d.Z - p.Z;
        float t = speed == 0f ? 0f : MathF.Sqrt(dx * dx + dz * dz) / speed;
        pathStartPos = p;
        if (!unit.IsMainPlayer && unit.Data?.Is___ForbidDir != true && unit.IsSimpleMovingState)
        {
            tmpV3 = new Vector3(dx, 0f, dz);
            if (tmpV3.Length() > 0.1f)
            {
                unit.ClientSetRotationByDir(tmpV3, true, 0f, false, false);
                unit.M_EntityMoveDir = tmpV3;
            }
        }
        if (!(t > 0f))
        {
            OnThirdMoveLerpComplete(d);
            return;
        }
        StartMove(d, t, writePosition: true, () => OnThirdMoveLerpComplete(d));
    }

    private void OnThirdMoveLerpComplete(Vector3 d)
    {
        if (M_EntityBase is not { } unit)
        {
            return;
        }
        unit.SetCurrentPos(d.X, Transform.LocalPosition.Y, d.Z, true);
        if (ThdPersionDataCache.Count == 0)
        {
            unit.ChangeState(GameKeyCommand.Idle, AOIEntityObject.GetAnimParamByState(E_ULayerSubState.Idle, string.Empty), false);
        }
        BeginThdPersionMove();
    }

    /// <summary>Runs a skill displacement to <paramref name="end"/> over <paramref name="seconds"/>.</summary>
    public void OnSkillMove(Vector3 end, float seconds, MoveLabel moveLabel, MoveType moveType, string key, Action<bool>? done)
    {
        if (!m_IsSyncPos || M_EntityBase is not { M_IsAlive: true } || end.LengthSquared() < 1e-10f)
        {
            return;
        }
        KillLerpMover_StopInPlace(true);
        ThdPersionDataCache.Clear();
        M_isSkillMove = true;
        IsFlashing = moveType == MoveType.Flash;
        if (moveLabel == MoveLabel.Flash)
        {
            StartTimeHidden(seconds, key);
        }
        if (moveType == MoveType.Flash)
        {
            IsOpenCollision(false);
        }
        float duration = float.IsFinite(seconds) ? seconds : 0f;
        pathStartPos = Transform.LocalPosition;
        if (!(duration > 0f))
        {
            OnSkillMoveLerpComplete(end, moveType, done);
            return;
        }
        StartMove(end, duration, writePosition: false, () => OnSkillMoveLerpComplete(end, moveType, done));
    }

    private void OnSkillMoveLerpComplete(Vector3 end, MoveType moveType, Action<bool>? done)
    {
        if (moveType == MoveType.Flash)
        {
            IsOpenCollision(true);
        }
        M_isSkillMove = false;
        ArriveAt(end, true);
        IsFlashing = false;
        done?.Invoke(true);
    }

    /// <summary>Whether the running skill move is a flash, which passes walls and units alike.</summary>
    protected bool IsFlashing { get; private set; }

    // A linear move from the start of the move over the fixed steps; its end runs once.
    private void StartMove(Vector3 to, float seconds, bool writePosition, Action onArrive)
    {
        Tween? tween = null;
        tween = Tween.To(() => pathStartPos, v => StepTo(v, writePosition), to, seconds)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdateType.Fixed)
            .OnComplete(() =>
            {
                tween!.ClearOnComplete();
                onArrive();
            });
        LerpMover1 = tween;
    }

    // One step of a walk or skill move: the horizontal part through the controller, the position back into the entity.
    private void StepTo(Vector3 value, bool writePosition)
    {
        moveMotion = value - Transform.LocalPosition;
        moveMotion.Y = 0f;
        MoveCharacterController(moveMotion);
        if (writePosition)
        {
            m_EntityPosition = value;
        }
        var at = Transform.LocalPosition;
        M_EntityBase?.SetCurrentPos(at.X, at.Y, at.Z, false);
    }

    /// <summary>Before a skill of the main player: the unit snaps to the cast position; then the skill goes on.</summary>
    public void ForceSynvPosPerSkill(Vector3 position, Action? proceed)
    {
        if (M_EntityBase is { IsMainPlayer: true })
        {
            KillLerpMover_StopInPlace(true);
            OnForceMove(position);
        }
        proceed?.Invoke();
    }

    /// <summary>Stops the running move where the model stands; a skill move only when forced.</summary>
    public override void KillLerpMover_StopInPlace(bool force)
    {
        if (!force && (LerpMover1 is not { IsPlaying: true } || M_isSkillMove))
        {
            return;
        }
        LerpMover1?.Kill();
        IsFlashing = false;
        if (SceneObject.IsDestroyed)
        {
            Debuger.LogWarning("[ViewVitalNpaNormal] KillLerpMover_StopInPlace: 节点销毁了,但是还是在移动!!!");
            return;
        }
        m_EntityPosition = Transform.Position;
        var at = Transform.LocalPosition;
        M_EntityBase?.SetCurrentPos(at.X, at.Y, at.Z, false);
        if (force)
        {
            M_EntityBase?.BreakFindPath();
        }
    }

    /// <summary>Snaps the view to a server position.</summary>
    public override void OnForceMove(Vector3 p)
    {
        if (!m_IsSyncPos)
        {
            return;
        }
        SetCollisionForPlacing(false);
        try
        {
            if (m_entity?.EntityType == E_EntityType.BulletEntity)
            {
                UpdatePos(AtSummonerHeight(p));
            }
            else
            {
                PlaceUnit(p);
            }
        }
        finally
        {
            SetCollisionForPlacing(true);
        }
    }

    /// <summary>Places a unit where the server or its birth puts it: on the ground, unless it stays in the air.</summary>
    protected virtual void PlaceUnit(Vector3 p) => UpdatePos(PlacedPoint(p));

    /// <summary>Where a placement at <paramref name="p"/> stands the unit: on the ground, unless it stays in the air.</summary>
    protected Vector3 PlacedPoint(Vector3 p) => M_IsStayInAir ? p : SetPosOnGround(p);

    /// <summary>Places the view where the unit is born or re-placed.</summary>
    public override void OnBirthPos(Vector3 p)
    {
        if (IsStillCopy)
        {
            return;
        }
        if (LerpMover1 is not null && M_isSkillMove && M_EntityBase?.Data?.Is___ForbidMove == true)
        {
            Debuger.LogWarning(TagFlag + " OnBirthPos ignored during a skill move: " + p);
            return;
        }
        SetCollisionForPlacing(false);
        try
        {
            if (m_entity?.EntityType == E_EntityType.BulletEntity)
            {
                UpdatePos(BulletBirthHeight(p));
            }
            else
            {
                PlaceUnit(p);
            }
        }
        finally
        {
            SetCollisionForPlacing(true);
        }
    }

    /// <summary>
    /// A bullet unit is born at the height its bullet file asks for: on the ground, at its summoner's height, or
    /// where it is (its summoner's height then follows it each step).
    /// </summary>
    private Vector3 BulletBirthHeight(Vector3 p) => BulletHeight() switch
    {
        BulletHeightType.BornCheckSpace => SetPosOnGround(p),
        BulletHeightType.BornWithRole => AtSummonerHeight(p),
        _ => p,
    };

    /// <summary>The height rule of a bullet unit's bullet file; null without one.</summary>
    private BulletHeightType? BulletHeight() => (m_entity?.ModelCfg as BulletJson)?.config?.BulletHeightType;

    /// <summary>Each step a bullet unit that follows its summoner's height takes it, once it differs by more than 2 cm.</summary>
    public void FollowSummonHost()
    {
        if (m_entity?.EntityType != E_EntityType.BulletEntity || BulletHeight() != BulletHeightType.FollowRole)
        {
            return;
        }

        var position = Transform.Position;
        var followed = AtSummonerHeight(position);
        if (MathF.Abs(position.Y - followed.Y) > SummonerHeightSlack)
        {
            UpdatePos(followed);
        }
    }

    private const float SummonerHeightSlack = 0.02f;

    /// <summary>Puts a point that floats or sinks by 0.8 radius or more at 0.6 radius above the ground below it.</summary>
    public Vector3 SetPosOnGround(Vector3 p) =>
        m_CharacterController is { } controller ? GroundPlacement.Stand(p, controller.Radius, GroundLayer, birthHits) : p;

    public override bool IsGrounded()
    {
        if (isOnloading > 0)
        {
            return true;
        }
        if (SceneObject.IsDestroyed)
        {
            return false;
        }
        // The nearest collider just under the feet decides: the unit stands only when that one is the ground. Other
        // units' pick volumes never stand in for it.
        var down = new Ray(Transform.Position, -Vector3.UnitY);
        return Physics.Raycast(down, out var hit, 0.06f, UnitPickVolume.PassingLayers) && hit.Collider?.SceneObject.Layer == GroundLayer;
    }

    public override E_AirState GetE_AirState(bool grounded)
    {
        e_AirState = grounded ? E_AirState.VerySmallDownSpeed
            : keepFirstToGround == E_EntityGState.readyTouchGroundOnceStop ? E_AirState.GriDownSpeed
            : E_AirState.InitSpeed;
        return e_AirState;
    }

    /// <summary>In a black hole: the server's per-step pull, smoothed, moves the model.</summary>
    public void OnFrameMove()
    {
        if (M_EntityBase is not { Data.IsBattleState_BlackHole: true } unit)
        {
            return;
        }
        KillLerpMover_StopInPlace(false);
        ThdPersionDataCache.Clear();
        if (unit.Data.Is___ForbidMove)
        {
            return;
        }
        var server = unit.m_EntityServerFrameMoveDir;
        moveMotion = unit.M_EntitySmoothMoveV3.UpdateMoveData(server).CurMoveData;
        Debuger.LogWarning(string.Format(" [黑洞] [平滑] M_EntityServerFrameMoveDir: {0} ---> {1}  ", server, moveMotion));

        Move(moveMotion);
        unit.m_EntityServerFrameMoveDir = Vector3.Zero;
        var at = Transform.LocalPosition;
        unit.SetCurrentPos(at.X, at.Y, at.Z, false);
    }

    /// <summary>In a black hole, another unit runs while the server reports moves and idles otherwise.</summary>
    public void OnMoveStateChange()
    {
        if (M_EntityBase is not { Data.IsBattleState_BlackHole: true, IsMainPlayer: false } unit)
        {
            return;
        }
        bool moving = TimeUtils.ServerNowStampMilli - unit.MoveState <= 100;
        var state = moving ? E_ULayerSubState.SingleMoving : E_ULayerSubState.Idle;
        unit.ChangeState(moving ? GameKeyCommand.MoveCommand : GameKeyCommand.Idle, AOIEntityObject.GetAnimParamByState(state, null), false);
    }

    // A placement is no walk: the controller's collision is off (and the forced-position state on) while it runs.
    private void SetCollisionForPlacing(bool collides)
    {
        ForceSetPosState = !collides;
        if (m_CharacterController is not null)
        {
            m_CharacterController.Enabled = collides;
        }
    }

    private Vector3 AtSummonerHeight(Vector3 p)
    {
        ulong host = M_EntityBase?.SummonHostID ?? 0;
        if (host != 0 && GameManager.Instance.GetEntityPosById(host) is var at && at != Vector3.Zero)
        {
            p.Y = at.Y;
        }
        return p;
    }
}
