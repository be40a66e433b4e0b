using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>Path moves, turning and the client-simulated flights of the model.</summary>
public abstract partial class ViewAOI
{
    /// <summary>Turn speed without an avatar row, degrees per second.</summary>
    public const float DefaultTurnSpeed = 1080f;

    /// <summary>A tracking flight that never arrives ends after this many seconds.</summary>
    private const float SimulateTimeLimit = 20f;

    public Tween? simulatMoveTween;
    public Tween? simulatFloatTween;
    public Vector2 tStart;
    public Vector2 tEnd;
    public Vector2 tMid;
    public readonly List<float> processList = [];
    public List<Vector3> pathPoints = [];

    /// <summary>Walks the view to the entity's next way-point at the entity's speed.</summary>
    public void OnDoPathMove(Vector3 next)
    {
        if (m_entity is not { M_IsAlive: true } entity)
        {
            return;
        }
        KillLerpMover_StopInPlace(false);
        if (next.LengthSquared() < 1e-10f)
        {
            entity.ChangeState(GameKeyCommand.Idle, AOIEntityObject.GetAnimParamByState(E_ULayerSubState.Idle, null), false);
            return;
        }
        M_isSkillMove = false;
        bool isBullet = entity.EntityType == E_EntityType.BulletEntity;
        if (isBullet)
        {
            next.Y = Transform.LocalPosition.Y;
        }

        float speed = entity.Speed;
        if (speed == 0f)
        {
            m_EntityPosition = next;
            Transform.LocalPosition = next;
            var at = Transform.LocalPosition;
            entity.SetCurrentPos(at.X, at.Y, at.Z, false);
            entity.ClientExecuteWayPoint(true, true);
            return;
        }

        pathStartPos = Transform.LocalPosition;
        float duration = HorizontalDistance(pathStartPos, next) / speed;
        if (!(duration > 0f))
        {
            OnPathMoveLerpComplete(next);
            return;
        }

        Tween? tween = null;
        tween = Tween.To(() => pathStartPos, value =>
            {
                moveMotion = value - Transform.LocalPosition;
                moveMotion.Y = 0f;
                OnAOIObjectMoveing(moveMotion);
                m_EntityPosition = value;
                var at = Transform.LocalPosition;
                entity.SetCurrentPos(at.X, at.Y, at.Z, true);
            }, next, duration)
            .SetEase(Ease.Linear)
            .SetUpdate(isBullet ? TweenUpdateType.Normal : TweenUpdateType.Fixed)
            .OnUpdate(() =>
            {
                if (entity.IsNeedListenPathUpdate)
                {
                    if (entity.CheckClientMainPlayerFindingPath())
                    {
                        tween!.ClearOnComplete();
                        tween.Kill();
                        entity.ClientExecuteWayPoint(true, false);
                    }
                    return;
                }
                e_AirState = isBullet ? E_AirState.StayInAir : E_AirState.GriDownSpeed;
            })
            .OnComplete(() =>
            {
                tween!.ClearOnComplete();
                OnPathMoveLerpComplete(next);
            });
        LerpMover1 = tween;
    }

    public void OnPathMoveLerpComplete(Vector3 target)
    {
        if (m_entity is not { } entity)
        {
            return;
        }
        entity.SetCurrentPos(target.X, Transform.LocalPosition.Y, target.Z, true);
        entity.ClientExecuteWayPoint(true, true);
    }

    /// <summary>
    /// Turns the model the shortest way to <paramref name="yaw"/>: not at all within 1°, at once below 2° or without
    /// <paramref name="needLerp"/>, otherwise smoothly at the avatar's turn speed (or in the given maximum time).
    /// </summary>
    public void OnAngelChangeMove(float yaw, bool needLerp, float maxLerpTime, bool useMaxLerpTime)
    {
        float current = m_ModelOffset?.LocalEulerAngles.Y ?? m_EntityRotate.Y;
        float d = ShortestTurn(current, yaw);
        tmep_interpolation = d;
        float size = MathF.Abs(d);
        if (size <= 1f)
        {
            return;
        }
        if (size < 2f || !needLerp)
        {
            SetAngelNoLerp(d);
            return;
        }

        SetLerpAngelKill();
        temp_interpolationABS = size;
        float turnSpeed = m_entity?.avatarDataCell is { } avatar ? avatar.TurnAroundSpeed : DefaultTurnSpeed;
        float time = turnSpeed > 0f ? size / turnSpeed : 0f;
        if (useMaxLerpTime)
        {
            time = maxLerpTime;
        }
        else if (maxLerpTime != 0f && time > maxLerpTime)
        {
            time = maxLerpTime;
        }
        temp_timeSec = time;
        LerpRotate1 = Tween.Float(current, current + d, time, SetEntityAngle)
            .SetEase(Ease.Linear)
            .OnComplete(() => OnAngelChange?.Invoke(m_EntityRotate));
    }

    /// <summary>The signed turn in (−180, 180] from <paramref name="from"/> to <paramref name="to"/>, degrees.</summary>
    public static float ShortestTurn(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d < 0f)
        {
            d += 360f;
        }
        if (d > 180f)
        {
            d -= 360f;
        }
        return d;
    }

    public void SetAngelNoLerp(float difference)
    {
        float current = m_ModelOffset?.LocalEulerAngles.Y ?? m_EntityRotate.Y;
        SetLerpAngelKill();
        SetEntityAngle(current + difference);
    }

    public void SetLerpAngelKill()
    {
        if (LerpRotate1 is { IsPlaying: true } turn)
        {
            turn.ClearOnComplete();
            turn.Kill();
        }
    }

    /// <summary>Flies the model along a thrown arc of <paramref name="totalTime"/> seconds, joined <paramref name="startTime"/> seconds late.</summary>
    public void StartSimulateThrowBullet(float totalTime, float maxHight, float startTime, Vector3 directionXZ, Action? completion)
    {
        if (startTime > totalTime)
        {
            completion?.Invoke();
            return;
        }
        float h0 = m_ModelOffset?.LocalPosition.Y ?? 0f;
        float total = MathF.Max(totalTime, 0.15f);
        tStart = new Vector2(0f, h0);
        tMid = new Vector2(total / 2f, maxHight);
        tEnd = new Vector2(total, 0f);
        float d = total - startTime;
        int n = Math.Max(1, (int)Math.Min(MathF.Ceiling(d / 0.0167f), MathF.Ceiling(d / total * 15f)));
        processList.Clear();
        for (int i = 0; i <= n; i++)
        {
            processList.Add((startTime + i * d / n) / total);
        }
        pathPoints = MathUtilities.GetTimeParacurvePoints(tStart, tMid, tEnd, directionXZ, processList);

        simulatMoveTween?.Kill(complete: true);
        var carrier = new SceneObject("PathMoveGOB");
        carrier.Transform.Position = pathPoints[0];
        var previous = carrier.Transform.Position;
        simulatMoveTween = Tween.Path(() => carrier.Transform.Position, p => carrier.Transform.Position = p, pathPoints, d)
            .SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                var position = carrier.Transform.Position;
                SimulateLocalOffset = position with { Y = position.Y - modelOffset.Y };
                UpdateModelOffsetPos();
                var step = position - previous;
                var direction = step.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(step);
                modelAngleOffset = MathUtilities.CalculateDirection2EulerAngles(direction) - m_EntityRotate;
                previous = position;
                UpdateModelAngle();
            })
            .OnComplete(() =>
            {
                SceneObject.Destroy(carrier);
                completion?.Invoke();
            });
    }

    /// <summary>
    /// Flies the model at <paramref name="speed"/> metres per second towards a target entity's hang point, until it
    /// is there (or gone, with <paramref name="isTargetDie2Stop"/>), for 20 seconds at most.
    /// </summary>
    public void StartSimulateTrackingBullet(ulong targetId, HangPoint hangPoint, float speed, bool isTargetDie2Stop, Action? completion)
    {
        CancelSimulateOffsets();
        // One fixed step's travel in metres: the step in seconds times the speed in metres per second.
        float step = GameTime.FixedDeltaTime * speed;
        var remembered = Vector3.Zero;
        simulatFloatTween?.Kill(complete: true);
        Tween? tween = null;
        bool finishing = false;
        tween = Tween.Float(0f, 1f, SimulateTimeLimit, _ => { })
            .SetUpdate(TweenUpdateType.Fixed)
            .OnUpdate(() =>
            {
                // Completing the tween renders its last step, which calls this again.
                if (finishing)
                {
                    return;
                }
                bool known = TargetPoint(targetId, hangPoint, out var target);
                bool done;
                if (!known)
                {
                    done = isTargetDie2Stop;
                }
                else
                {
                    var next = StepTowards(SimulateWorldOffset, target, step);
                    float left = Vector3.DistanceSquared(target, next);
                    done = left <= 0.04f || left <= step * step;
                }
                if (done)
                {
                    finishing = true;
                    tween!.Kill(complete: true);
                    return;
                }
                if (known)
                {
                    remembered = target;
                }
                SimulateWorldOffset = StepTowards(SimulateWorldOffset, remembered, step);
                UpdateModelOffsetPos();
            })
            .OnComplete(() => completion?.Invoke());
        simulatFloatTween = tween;
    }

    private void KillSimulateTweens()
    {
        simulatMoveTween?.Kill();
        simulatMoveTween = null;
        simulatFloatTween?.Kill();
        simulatFloatTween = null;
    }

    // The simulate offsets cancel each other, so the model stays put until the world offset moves.
    private void CancelSimulateOffsets()
    {
        var at = Transform.Position + modelOffset;
        SimulateLocalOffset = -at;
        SimulateWorldOffset = at;
        UpdateModelOffsetPos();
    }

    private static bool TargetPoint(ulong targetId, HangPoint hangPoint, out Vector3 point)
    {
        point = Vector3.Zero;
        if (GameManager.Instance.GetEntityCtr(targetId) is null)
        {
            return false;
        }
        point = GameManager.Instance.GetEntityHangPointPos(targetId, hangPoint, true, out _);
        return true;
    }

    private static Vector3 StepTowards(Vector3 from, Vector3 to, float step)
    {
        var toward = to - from;
        return toward.Length() < 1e-5f ? from : from + Vector3.Normalize(toward) * step;
    }

    private static float HorizontalDistance(Vector3 a, Vector3 b) => MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z));
}
