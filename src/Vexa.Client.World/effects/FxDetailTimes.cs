using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using VexaProject.Service.LocalData;

namespace VexaProject.Service.LocalDynamic;

/// <summary>
/// The listed durations of effects (the effect-detail document), found for a path or its nearest listed fallback:
/// whether an effect is still worth starting at a time, and how long it lasts.
/// </summary>
public sealed class FxDetailTimes
{
    private readonly Func<LocalDataManager> _config;

    public FxDetailTimes(Func<LocalDataManager> config) => _config = config;

    /// <summary>
    /// False when the effect would already be over at <paramref name="startTime"/> ms: it is listed with a duration
    /// that is not 0 and not beyond the start. An unlisted effect plays, with a warning.
    /// </summary>
    public bool CheckEffectNeedPlay(string effectPath, int startTime)
    {
        string resolved = Resolve(effectPath);
        if (string.IsNullOrWhiteSpace(resolved))
        {
            Debuger.LogWarning("fx: CheckEffectNeedPlay path: " + effectPath + ", not find in fxDetail!!!");
            return true;
        }
        bool needPlay = true;
        _config().GetFxDetailJson(detail =>
        {
            if (detail?.fxFileDurationDic is { } durations && durations.TryGetValue(resolved, out int duration))
            {
                needPlay = duration == 0 || startTime < duration;
            }
        });
        return needPlay;
    }

    /// <summary>The listed duration in milliseconds; −1 when the effect is not listed, 0 while the document is not at hand.</summary>
    public int GetFxDetailTime(string effectPath)
    {
        string resolved = Resolve(effectPath);
        if (string.IsNullOrWhiteSpace(resolved))
        {
            return -1;
        }

        int time = 0;
        _config().GetFxDetailJson(detail => time = detail?.fxFileDurationDic?.GetValueOrDefault(resolved) ?? 0);
        return time;
    }

    private string Resolve(string effectPath) =>
        ResourcesUtli.GetReadPath(effectPath.ToLowerInvariant(), E_AssetType.Effects, _config().CehckHasFxDetail);
}
