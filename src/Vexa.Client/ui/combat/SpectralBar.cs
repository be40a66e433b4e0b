using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Shared rules of the fill-bar job gauges.</summary>
public static class SpectralBar
{
    /// <summary>current ÷ maximum, at most 1; 0 when the maximum is below 1.</summary>
    public static float Ratio(long current, long maximum) => maximum >= 1 ? Math.Min(1f, (float)current / maximum) : 0f;

    /// <summary>Kills a running tween without completing it, so its completion never runs.</summary>
    public static void Stop(ref Tween? tween)
    {
        if (tween is { IsPlaying: true })
        {
            tween.Kill(complete: false);
        }
        tween = null;
    }
}
