using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>
/// The client-simulated flights of a view's model (a thrown arc, a missile that tracks a target, a curved missile):
/// they move the model by the two simulate offsets and turn it along its way, while the entity stays where it is.
/// </summary>
internal sealed class ViewSimulatedFlights
{
    /// <summary>A tracking flight that never arrives ends after this many seconds.</summary>
    private const float SimulateTimeLimit = 20f;

    private readonly Func<Transform> _view;
    private readonly Func<Vector3> _modelOffset;
    private readonly Func<float> _modelHeight;
    private readonly Func<float> _speed;
    private readonly Action _placeModel;
    private readonly Action<Vector3> _faceAlong;

    /// <param name="view">the view's own transform</param>
    /// <param name="modelOffset">the extra model offset that the entity sets</param>
    /// <param name="modelHeight">the model carrier's local height</param>
    /// <param name="speed">the entity's speed, metres per second</param>
    /// <param name="placeModel">composes the model's placement again from the offsets</param>
    /// <param name="faceAlong">turns the model to face these angles</param>
    public ViewSimulatedFlights(Func<Transform> view, Func<Vector3> modelOffset, Func<float> modelHeight, Func<float> speed, Action placeModel,
        Action<Vector3> faceAlong)
    {
        _view = view;
        _modelOffset = modelOffset;
        _modelHeight = modelHeight;
        _speed = speed;
        _placeModel = placeModel;
        _faceAlong = faceAlong;
    }

    public Tween? PathTween { get; set; }

    public Tween? FloatTween { get; set; }

    /// <summary>The (time, height) start, apex and end of the last thrown flight.</summary>
    public Vector2 Start { get; set; }

    public Vector2 Mid { get; set; }

    public Vector2 End { get; set; }

    /// <summary>The sampled flight fractions of the last thrown flight.</summary>
    public List<float> Fractions { get; } = [];

    /// <summary>The flight points of the last thrown flight.</summary>
    public List<Vector3> Points { get; set; } = [];

    /// <summary>The model offsets of the flights, in the view's space and in the world.</summary>
    public Vector3 LocalOffset { get; set; }

    public Vector3 WorldOffset { get; set; }

    /// <summary>Flies the model along a thrown arc of <paramref name="totalTime"/> seconds, joined <paramref name="startTime"/> seconds late.</summary>
    public void Throw(float totalTime, float maxHight, float startTime, Vector3 directionXZ, Action? completion)
    {
        if (startTime > totalTime)
        {
            completion?.Invoke();
            return;
        }
        float h0 = _modelHeight();
        float total = MathF.Max(totalTime, 0.15f);
        Start = new Vector2(0f, h0);
        Mid = new Vector2(total / 2f, maxHight);
        End = new Vector2(total, 0f);
        float d = total - startTime;
        int n = Math.Max(1, (int)Math.Min(MathF.Ceiling(d / 0.0167f), MathF.Ceiling(d / total * 15f)));
        Fractions.Clear();
        for (int i = 0; i <= n; i++)
        {
            Fractions.Add((startTime + i * d / n) / total);
        }
        Points = MathUtilities.GetTimeParacurvePoints(Start, Mid, End, directionXZ, Fractions);

        PathTween?.Kill(complete: true);
        var carrier = new SceneObject("PathMoveGOB");
        carrier.Transform.Position = Points[0];
        var previous = carrier.Transform.Position;
        PathTween = Tween.Path(() => carrier.Transform.Position, p => carrier.Transform.Position = p, Points, d)
            .SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                var position = carrier.Transform.Position;
                LocalOffset = position with { Y = position.Y - _modelOffset().Y };
                _placeModel();
                var step = position - previous;
                var direction = step.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(step);
                _faceAlong(MathUtilities.CalculateDirection2EulerAngles(direction));
                previous = position;
            })
            .OnComplete(() =>
            {
                SceneObject.Destroy(carrier);
                completion?.Invoke();
            })
            // A throw cut short by a reset (no completion) still takes its carrier away, or every bullet released in
            // flight would leave one behind in the scene.
            .OnKill(() =>
            {
                if (!carrier.IsDestroyed)
                {
                    SceneObject.Destroy(carrier);
                }
            });
    }

    /// <summary>
    /// Flies the model at <paramref name="speed"/> metres per second towards a target entity's hang point, until it
    /// is there (or gone, with <paramref name="isTargetDie2Stop"/>), for 20 seconds at most.
    /// </summary>
    public void Track(ulong targetId, HangPoint hangPoint, float speed, bool isTargetDie2Stop, Action? completion)
    {
        CancelSimulateOffsets();
        // One fixed step's travel in metres: the step in seconds times the speed in metres per second.
        float step = GameTime.FixedDeltaTime * speed;
        var remembered = Vector3.Zero;
        FloatTween?.Kill(complete: true);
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
                    var next = StepTowards(WorldOffset, target, step);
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
                WorldOffset = StepTowards(WorldOffset, remembered, step);
                _placeModel();
            })
            .OnComplete(() => completion?.Invoke());
        FloatTween = tween;
    }

    /// <summary>
    /// Flies the model along a cubic curve from where it stands, through two control points drawn from the settings and
    /// turned towards the target, to the target entity's hang point or, without one, to the position.
    /// </summary>
    public void Curve(ulong targetId, Vector3 targetPosition, EffectTypeBezierBullet settings, Action? completion)
    {
        CancelSimulateOffsets();
        float speed = _speed();
        var start = WorldOffset;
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
            WorldOffset = MathUtilities.CalculateBezier3Point(start, c1, c2, end, p);
            _placeModel();
            SimulateBezierRotateFrameUpdate(start, c1, c2, end, p);
        }, _ => false, completion, totalTime);

    /// <summary>
    /// Flies the curve towards a target entity's hang point as it moves: a chase point follows the target at the
    /// unit's speed and sets how far along the curve the model is; ends at the target, when it is gone, or after 20 s.
    /// </summary>
    public void SimulateBezierMove2Target(ulong targetId, HangPoint hangPoint, Vector3 c1, Vector3 c2, Action? completion)
    {
        float speed = _speed();
        float frameSpeed = speed * 0.0167f;
        var chase = WorldOffset;
        var p0 = WorldOffset;
        long last = TimeUtils.ClientNowStampMilli;
        StartSimulateTween(p =>
        {
            if (!TargetPoint(targetId, hangPoint, out var tp))
            {
                return;
            }

            long now = TimeUtils.ClientNowStampMilli;
            float elapsedMs = now - last;
            last = now;
            chase.X += (tp.X - chase.X) * speed * elapsedMs / 1000f;
            chase.Z += (tp.Z - chase.Z) * speed * elapsedMs / 1000f;
            // At speed 0 the time left is endless and the model keeps to the curve's start.
            float t = p / (p + HorizontalDistance(chase, tp) / speed);
            if (float.IsNaN(t))
            {
                // Nothing left to cover and no progress yet (0 / 0): the model is at the target.
                t = 1f;
            }
            WorldOffset = MathUtilities.CalculateBezier3Point(p0, c1, c2, tp, t);
            _placeModel();
            SimulateBezierRotateFrameUpdate(p0, c1, c2, tp, t);
        }, _ => CheckSimulateMove2TargetEntity(WorldOffset, targetId, hangPoint, true, frameSpeed), completion, SimulateTimeLimit);
    }

    /// <summary>
    /// Drives a float-tween move from 0 to 1 over the seconds: each update asks the done check first and ends the move
    /// when it says so, else runs the step; a running move is completed first.
    /// </summary>
    public void StartSimulateTween(Action<float> step, Func<float, bool> isDone, Action? completion, float seconds)
    {
        FloatTween?.Kill(complete: true);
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
        FloatTween = tween;
    }

    /// <summary>Turns the model along the curve's tangent at t.</summary>
    public void SimulateBezierRotateFrameUpdate(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        _faceAlong(MathUtilities.CalculateDirection2EulerAngles(MathUtilities.CalculateBezier3CurvePoint(p0, p1, p2, p3, t)));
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

    public void Kill()
    {
        PathTween?.Kill();
        PathTween = null;
        FloatTween?.Kill();
        FloatTween = null;
    }

    // The simulate offsets cancel each other, so the model stays put until the world offset moves.
    private void CancelSimulateOffsets()
    {
        var at = _view().Position + _modelOffset();
        LocalOffset = -at;
        WorldOffset = at;
        _placeModel();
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

    /// <summary>The distance between two points across the ground, metres.</summary>
    public static float HorizontalDistance(Vector3 a, Vector3 b) => MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z));
}
