using System.Drawing;
using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A value moving from a start to an end over a duration, driven by the running loop: after the late update each
/// frame (scaled or real time), or in the fixed steps. Each step hands the eased value to the setter; the last step of
/// the last loop gives exactly the end value, then the completion runs. A tween made with a getter starts where the
/// value stands when it begins (after its delay); one made with a start value starts there. A new tween first moves
/// in the same frame's tween step, or in the next frame when it was made by a tween's own callback.
/// </summary>
public sealed class Tween : TweenBase<Tween>
{
    private readonly TweenValue _value;

    private Tween(TweenValue value, float duration)
        : base(duration) => _value = value;

    /// <summary>The ease of a tween that was given none: <see cref="Ease.OutQuad"/>, fast at first and slowing down towards the end.</summary>
    public static Ease DefaultEase => Ease.OutQuad;

    /// <summary>Values are rounded to whole numbers before they are set.</summary>
    public bool IsSnapping { get; private set; }

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>.</summary>
    /// <exception cref="InvalidOperationException">No engine loop is running.</exception>
    public static Tween Float(float from, float to, float duration, Action<float> setter)
    {
        ArgumentNullException.ThrowIfNull(setter);
        return new Tween(new LerpTweenValue<float>(null, from, to, setter, LerpFloat, MathF.Round), duration);
    }

    /// <summary>A number from where <paramref name="getter"/> stands when the tween begins to <paramref name="to"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Make(getter, setter, to, duration, LerpFloat, MathF.Round);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Make(getter, setter, to, duration, static (a, b, t) => a + (b - a) * t, static v => new Vector2(MathF.Round(v.X), MathF.Round(v.Y)));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Make(getter, setter, to, duration, static (a, b, t) => a + (b - a) * t, static v => new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)));

    /// <summary>A colour, channel by channel; channels are kept within 0 to 255.</summary>
    public static Tween To(Func<Color32> getter, Action<Color32> setter, Color32 to, float duration) =>
        Make(getter, setter, to, duration, LerpColour, null);

    /// <summary>A rectangle: its corner and its size move together.</summary>
    public static Tween To(Func<RectangleF> getter, Action<RectangleF> setter, RectangleF to, float duration) =>
        Make(getter, setter, to, duration, LerpRect, static r => new RectangleF(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height)));

    /// <summary>A rotation, turning the shortest way.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion to, float duration) =>
        Make(getter, setter, to, duration, static (a, b, t) => Quaternion.Slerp(a, b, Math.Clamp(t, 0f, 1f)), null);

    /// <summary>
    /// A position from where <paramref name="getter"/> stands when the tween begins through <paramref name="wayPoints"/>,
    /// at constant speed; a curved path is measured on <paramref name="resolution"/> pieces per segment.
    /// </summary>
    public static Tween Path(Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> wayPoints, float duration,
        PathType type = PathType.Linear, int resolution = 10)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(wayPoints);
        return new Tween(new PathTweenValue(getter, wayPoints, setter, type, resolution), duration);
    }

    /// <summary>
    /// Shakes a position around where <paramref name="getter"/> stands when the tween begins (see the shake's value),
    /// at an even pace, ending where it began.
    /// </summary>
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new Tween(new ShakeTweenValue(getter, setter, duration, strength, vibrato, randomness, fadeOut), duration)
            .SetEase(Ease.Linear).SetSnapping(snapping);
    }

    public Tween SetSnapping(bool snapping)
    {
        IsSnapping = snapping;
        return this;
    }

    private protected override void Begin() => _value.Begin();

    private protected override void Apply(float local, int loop)
    {
        float progress = Duration > 0f ? EaseCurves.Evaluate(Ease, local / Duration) : 1f;
        if (LoopType == LoopType.Incremental)
        {
            progress += loop;
        }
        _value.Apply(progress, IsSnapping);
    }

    private static Tween Make<T>(Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp, Func<T, T>? snap)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new Tween(new LerpTweenValue<T>(getter, to, to, setter, lerp, snap), duration);
    }

    private static float LerpFloat(float a, float b, float t) => a + (b - a) * t;

    private static Color32 LerpColour(Color32 a, Color32 b, float t) =>
        new(Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));

    private static byte Channel(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);

    private static RectangleF LerpRect(RectangleF a, RectangleF b, float t) =>
        new(LerpFloat(a.X, b.X, t), LerpFloat(a.Y, b.Y, t), LerpFloat(a.Width, b.Width, t), LerpFloat(a.Height, b.Height, t));
}
