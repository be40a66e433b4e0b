using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic.Fx;
using VexaProject.Service.Resource;

namespace VexaProject.Service.LocalDynamic;

/// <summary>Every warning-ring instance, by its full path; a ring is handed out again once it has stopped.</summary>
public sealed class WarningRingPool
{
    private readonly Func<ResourceFormalManager> _resources;

    public WarningRingPool(Func<ResourceFormalManager> resources) => _resources = resources;

    public Dictionary<string, List<WarningRingEffect>> m_WarningRingEffectPool { get; } = new(StringComparer.Ordinal);

    /// <summary>An idle ring of the name, during the call, or a new one when its template arrives; nothing when it is missing.</summary>
    public void GetWarningRingEffect(string effectName, Action<WarningRingEffect> callBack)
    {
        string path = FxPaths.WarningRingFolder + effectName;
        if (m_WarningRingEffectPool.TryGetValue(path, out var rings))
        {
            foreach (var ring in rings)
            {
                if (ring is { IsDestroyed: false, SceneObject.IsDestroyed: false } && !ring.Playing)
                {
                    callBack(ring);
                    return;
                }
            }
        }
        CreateWarningRingEffect(path, callBack);
    }

    /// <summary>Loads the ring template at the full path and makes a pooled ring of it.</summary>
    public void CreateWarningRingEffect(string path, Action<WarningRingEffect> callBack) =>
        _resources().RecursionLoadSceneObject(path, E_AssetType.Effects, false, asset =>
        {
            if (asset is not Template template)
            {
                Debuger.LogWarning("CreateWarningRingEffect() cant find file ! : " + path);
                return;
            }
            var ring = SceneObjectUtils.EnsureComponent<WarningRingEffect>(template.Instantiate())!;
            if (!m_WarningRingEffectPool.TryGetValue(path, out var rings))
            {
                m_WarningRingEffectPool[path] = rings = [];
            }

            rings.Add(ring);
            callBack(ring);
        });

    /// <summary>Destroys every pooled ring, from the last to the first, and empties the pool.</summary>
    public void ClearWarningRingEffectPool()
    {
        foreach (var rings in m_WarningRingEffectPool.Values)
        {
            for (int i = rings.Count - 1; i >= 0; i--)
            {
                if (rings[i] is { IsDestroyed: false, SceneObject.IsDestroyed: false } ring)
                {
                    ring.DestroyRelease();
                }
            }
            rings.Clear();
        }
        m_WarningRingEffectPool.Clear();
    }
}
