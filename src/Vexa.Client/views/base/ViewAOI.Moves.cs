using SkillEditor;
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
    private readonly Stack<PathMoveStep> _idlePathSteps = new();

    /// <summary>A copy of an entity's view that stands where it was put and never moves the entity (the GM panel's).</summary>
    protected virtual bool IsStillCopy => false;

    /// <summary>Walks the view to the entity's next way-point at the entity's speed.</summary>
    public void OnDoPathMove(Vector3 next)
    {
        if (IsStillCopy || m_entity is not { M_IsAlive: true } entity)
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

        LerpMover1 = PathMoveStep.Start(this, _idlePathSteps, entity, next, duration, isBullet);
    }

    /// <summary>One step of a path walk: the horizontal motion to the model, the position back into the entity.</summary>
    internal void PathMoveTo(Vector3 value, AOIEntityObject entity)
    {
        moveMotion = value - Transform.LocalPosition;
        moveMotion.Y = 0f;
        OnAOIObjectMoveing(moveMotion);
        m_EntityPosition = value;
        var at = Transform.LocalPosition;
        entity.SetCurrentPos(at.X, at.Y, at.Z, true);
    }

    public void OnPathMoveLerpComplete(Vector3 target)
    {
        if (m_entity is not { } entity)
        {
            return;
        }
        ArriveAt(target, true);
        entity.ClientExecuteWayPoint(true, true);
    }

    /// <summary>
    /// The end of a timed move: the entity takes the move's end across the ground at the view's height; the
    /// listeners hear of it when <paramref name="notify"/> is set.
    /// </summary>
    protected virtual void ArriveAt(Vector3 end, bool notify) => m_entity?.SetCurrentPos(end.X, Transform.LocalPosition.Y, end.Z, notify);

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

    /// <summary>
    /// Flies the model along a cubic curve from where it stands, through two control points drawn from the settings and
    /// turned towards the target, to the target entity's hang point or, without one, to the position.
    /// </summary>
    public void StartSimulateBezierBullet(ulong targetId, Vector3 targetPosition, EffectTypeBezierBullet settings, Action? completion)
    {
        CancelSimulateOffsets();
        float speed = m_entity?.Speed ?? 0f;
        var start = SimulateWorldOffset;
        var (c1, c2) = BezierControlPoints(start, targetPosition, settings, Random.Shared);
        if (targetId != 0)
        {
            SimulateBezierMove2Target(targetId, settings.ToTargetHangPoint, c1, c2, completion);
            return;
        }

        if (targetPosition.LengthSquared() < 1e-10f)
        {
            completion?.Invoke();
            return;
        }

        float length = HorizontalDistance(start, targetPosition);
        SimulateBezierMove2Point(completion, speed > 0f ? length / speed : 0f, start, c1, c2, targetPosition);
    }

    /// <summary>
    /// The curve's control points: each drawn in centimetres (across, along the line to the target), turned to the
    /// target's yaw, rolled about that line by the drawn angle, and added to the start.
    /// </summary>
    public static (Vector3 C1, Vector3 C2) BezierControlPoints(Vector3 start, Vector3 target, EffectTypeBezierBullet settings, Random random)
    {
        var (x1, y1) = settings.RandomPoint1.Draw(random, 100f);
        var (x2, y2) = settings.RandomPoint2.Draw(random, 100f);
        var r1 = new Vector2(x1, y1);
        var r2 = new Vector2(x2, y2);
        float spin = settings.RandomAngle.Draw(random, 1f).X;
        var flat = new Vector3(target.X - start.X, 0f, target.Z - start.Z);
        float length = flat.Length();
        var forward = length <= 1e-5f ? Vector3.Zero : flat / length;
        float yaw = forward == Vector3.Zero ? 0f : MathF.Acos(Math.Clamp(forward.Z, -1f, 1f)) * 180f / MathF.PI;
        if (forward.X < 0f)
        {
            yaw = 360f - yaw;
        }

        var turn = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var roll = forward == Vector3.Zero ? System.Numerics.Quaternion.Identity : System.Numerics.Quaternion.CreateFromAxisAngle(forward, spin * MathF.PI / 180f);
        Vector3 Place(Vector2 drawn) => start + Vector3.Transform(Vector3.Transform(new Vector3(drawn.X, 0f, drawn.Y), turn), roll);
        return (Place(r1), Place(r2));
    }

    /// <summary>Flies the curve to a point over <paramref name="totalTime"/> seconds, turning the model along it.</summary>
    public void SimulateBezierMove2Point(Action? completion, float totalTime, Vector3 start, Vector3 c1, Vector3 c2, Vector3 end) =>
        StartSimulateTween(p =>
        {
            SimulateWorldOffset = MathUtilities.CalculateBezier3Point(start, c1, c2, end, p);
            UpdateModelOffsetPos();
            SimulateBezierRotateFrameUpdate(start, c1, c2, end, p);
        }, _ => false, completion, totalTime);

    /// <summary>
    /// Flies the curve towards a target entity's hang point as it moves: a chase point follows the target at the
    /// unit's speed and sets how far along the curve the model is; ends at the target, when it is gone, or after 20 s.
    /// </summary>
    public void SimulateBezierMove2Target(ulong targetId, HangPoint hangPoint, Vector3 c1, Vector3 c2, Action? completion)
    {
        float speed = m_entity?.Speed ?? 0f;
        float frameSpeed = speed * 0.0167f;
        var chase = SimulateWorldOffset;
        var p0 = SimulateWorldOffset;
        float last = GameTime.Time;
        StartSimulateTween(p =>
        {
            if (!TargetPoint(targetId, hangPoint, out var tp))
            {
                return;
            }

            float elapsedMs = (GameTime.Time - last) * 1000f;
            last = GameTime.Time;
            chase.X += (tp.X - chase.X) * speed * elapsedMs / 1000f;
            chase.Z += (tp.Z - chase.Z) * speed * elapsedMs / 1000f;
            float left = speed > 0f ? HorizontalDistance(chase, tp) / speed : 0f;
            float t = p + left <= 0f ? 1f : p / (p + left);
            SimulateWorldOffset = MathUtilities.CalculateBezier3Point(p0, c1, c2, tp, t);
            UpdateModelOffsetPos();
            SimulateBezierRotateFrameUpdate(p0, c1, c2, tp, t);
        }, _ => CheckSimulateMove2TargetEntity(SimulateWorldOffset, targetId, hangPoint, true, frameSpeed), completion, SimulateTimeLimit);
    }

    /// <summary>
    /// Drives a float-tween move from 0 to 1 over the seconds: each update asks the done check first and ends the move
    /// when it says so, else runs the step; a running move is completed first.
    /// </summary>
    public void StartSimulateTween(Action<float> step, Func<float, bool> isDone, Action? completion, float seconds)
    {
        simulatFloatTween?.Kill(complete: true);
        float progress = 0f;
        bool finishing = false;
        Tween? tween = null;
        tween = Tween.Float(0f, 1f, seconds, value => progress = value)
            .OnUpdate(() =>
            {
                // Completing the tween renders its last step, which calls this again.
                if (finishing)
                {
                    return;
                }

                if (isDone(progress))
                {
                    finishing = true;
                    tween!.Kill(complete: true);
                    return;
                }

                step(progress);
            })
            .OnComplete(() => completion?.Invoke());
        simulatFloatTween = tween;
    }

    /// <summary>Turns the model along the curve's tangent at t.</summary>
    public void SimulateBezierRotateFrameUpdate(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        modelAngleOffset = MathUtilities.CalculateDirection2EulerAngles(MathUtilities.CalculateBezier3CurvePoint(p0, p1, p2, p3, t)) - m_EntityRotate;
        UpdateModelAngle();
    }

    /// <summary>Whether a curved move has reached its target's hang point; a target the world does not know answers <paramref name="targetDieStop"/>.</summary>
    public static bool CheckSimulateMove2TargetEntity(Vector3 current, ulong targetId, HangPoint hangPoint, bool targetDieStop, float frameSpeed)
    {
        if (!TargetPoint(targetId, hangPoint, out var target))
        {
            return targetDieStop;
        }

        float left = Vector3.DistanceSquared(target, current);
        return left <= 0.04f || left <= frameSpeed * frameSpeed;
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
