using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic.Fx;
using VexaProjectDef;

namespace VexaProject.Service.LocalDynamic;

/// <summary>
/// Every live effect instance, by the full path it was made for, in creation order: idle ones are handed out again,
/// those idle for five minutes go whenever a new one is made, and the clears release them by rule.
/// </summary>
public sealed class FxInstanceCache
{
    /// <summary>How long an idle instance is kept, in milliseconds.</summary>
    public const long OverTimeMilliseconds = 300000;

    public Dictionary<string, List<FxResourceInfo>> FxResouceCaches { get; } = new(StringComparer.Ordinal);

    /// <summary>Claims the first idle instance of the path and the category; its time is renewed.</summary>
    public bool ContainFxCache(string path, LocalEffectTags tag, out GameEffect? ge)
    {
        if (FxResouceCaches.TryGetValue(path, out var records))
        {
            foreach (var record in records)
            {
                if (record.CheckFxCanReUse(tag))
                {
                    record.ReUse();
                    ge = record.ge;
                    return true;
                }
            }
        }
        ge = null;
        return false;
    }

    /// <summary>Gives a new instance its effect component and its record, then sweeps out the long-idle ones; null for no instance.</summary>
    public GameEffect? CreateFxGameEffect(string path, SceneObject? instance, ResoruceReleaseType releaseType)
    {
        if (instance is null)
        {
            Debuger.LogWarning("cant find file ! : " + path);
            return null;
        }
        var ge = SceneObjectUtils.EnsureComponent<GameEffect>(instance)!;
        CreateFxResource(path, ge, releaseType);
        TriggerOverTimeClearFxEffects();
        return ge;
    }

    public void CreateFxResource(string path, GameEffect ge, ResoruceReleaseType releaseType)
    {
        var record = SimpleDataFactory.InstanceData<FxResourceInfo>();
        record.Create(path, ge, releaseType);
        if (!FxResouceCaches.TryGetValue(path, out var records))
        {
            FxResouceCaches[path] = records = [];
        }

        records.Add(record);
    }

    /// <summary>Releases every instance that is gone or idle for <see cref="OverTimeMilliseconds"/>.</summary>
    public void TriggerOverTimeClearFxEffects() => ClearFxEffectWithCondition(record => record.IsOverTime(OverTimeMilliseconds));

    /// <summary>Releases every instance that the predicate accepts.</summary>
    public void ClearFxEffectWithCondition(Func<FxResourceInfo, bool> checkCondition)
    {
        foreach (var records in FxResouceCaches.Values)
        {
            for (int i = 0; i < records.Count;)
            {
                if (checkCondition(records[i]))
                {
                    Release(records, i);
                }
                else
                {
                    i++;
                }
            }
        }
    }

    /// <summary>Keeps the first (oldest) <paramref name="maxCount"/> instances of each path, playing or not.</summary>
    public void ClearOverCountFxResouces(int maxCount = 1)
    {
        foreach (var records in FxResouceCaches.Values)
        {
            while (records.Count > Math.Max(0, maxCount))
            {
                Release(records, records.Count - 1);
            }
        }
    }

    public void ClearEffectPool()
    {
        foreach (var records in FxResouceCaches.Values)
        {
            while (records.Count > 0)
            {
                Release(records, records.Count - 1);
            }
        }
        FxResouceCaches.Clear();
    }

    private static void Release(List<FxResourceInfo> records, int index)
    {
        var record = records[index];
        records.RemoveAt(index);
        SimpleDataFactory.ReleaseData(record);
    }
}
