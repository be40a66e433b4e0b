using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// Turns a view's model the shortest way to a yaw: not at all within 1°, at once below 2° or when no smooth turn is
/// asked for, otherwise by a linear tween at the avatar's turn speed (or in a given time).
/// </summary>
internal sealed class ViewTurning
{
    private readonly Func<float> _currentYaw;
    private readonly Func<float> _turnSpeed;
    private readonly Action<float> _setYaw;
    private readonly Action _turned;

    /// <param name="currentYaw">the yaw the model shows now, degrees</param>
    /// <param name="turnSpeed">the avatar's turn speed, degrees per second</param>
    /// <param name="setYaw">applies a yaw to the model</param>
    /// <param name="turned">told when a smooth turn has ended</param>
    public ViewTurning(Func<float> currentYaw, Func<float> turnSpeed, Action<float> setYaw, Action turned)
    {
        _currentYaw = currentYaw;
        _turnSpeed = turnSpeed;
        _setYaw = setYaw;
        _turned = turned;
    }

    /// <summary>The running turn tween.</summary>
    public Tween? Turn { get; set; }

    /// <summary>The signed yaw difference of the last turn asked for.</summary>
    public float Difference { get; set; }

    /// <summary>The size of the current smooth turn.</summary>
    public float Size { get; set; }

    /// <summary>The duration of the current smooth turn, seconds.</summary>
    public float Seconds { get; set; }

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

    public void TurnTo(float yaw, bool needLerp, float maxLerpTime, bool useMaxLerpTime)
    {
        float current = _currentYaw();
        float d = ShortestTurn(current, yaw);
        Difference = d;
        float size = MathF.Abs(d);
        if (size <= 1f)
        {
            return;
        }
        if (size < 2f || !needLerp)
        {
            TurnBy(d);
            return;
        }

        Stop();
        Size = size;
        float turnSpeed = _turnSpeed();
        float time = turnSpeed > 0f ? size / turnSpeed : 0f;
        if (useMaxLerpTime)
        {
            time = maxLerpTime;
        }
        else if (maxLerpTime != 0f && time > maxLerpTime)
        {
            time = maxLerpTime;
        }
        Seconds = time;
        Turn = Tween.Float(current, current + d, time, _setYaw)
            .SetEase(Ease.Linear)
            .OnComplete(_turned);
    }

    /// <summary>Turns at once by <paramref name="difference"/> degrees, stopping a smooth turn.</summary>
    public void TurnBy(float difference)
    {
        float current = _currentYaw();
        Stop();
        _setYaw(current + difference);
    }

    /// <summary>Stops a running smooth turn without its completion.</summary>
    public void Stop()
    {
        if (Turn is { IsPlaying: true } turn)
        {
            turn.ClearOnComplete();
            turn.Kill();
        }
    }
}
