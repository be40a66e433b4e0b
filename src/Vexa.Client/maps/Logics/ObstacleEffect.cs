using System.Numerics;
using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Maps;

/// <summary>
/// One wall effect of an obstacle group, loaded 0.2 s after the group is built. It shows exactly while its group
/// is on and no hide request is outstanding.
/// </summary>
public sealed class ObstacleEffect
{
    public const string DefaultPath = "Effects/Scene/Cm/Fx_scene_kongqiqiang_common_01";
    private const float LoadDelay = 0.2f;

    private readonly Transform _groupRoot;
    private readonly ObstacleEffectJsonData _record;
    private int m_HideCount;

    public ObstacleEffect(Transform groupRoot, ObstacleEffectJsonData record)
    {
        _groupRoot = groupRoot;
        _record = record;
        string path = string.IsNullOrEmpty(record.Path) ? DefaultPath : record.Path;
        DelayInvoker.DelayInvoke(this, LoadDelay, _ => ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(path, OnLoaded));
    }

    /// <summary>The effect instance once loaded.</summary>
    public SceneObject? Effect { get; private set; }

    /// <summary>The group is on.</summary>
    public bool Actived { get; private set; }

    /// <summary>Outstanding hide requests; a new value re-applies the show rule.</summary>
    public int HideCount
    {
        get => m_HideCount;
        set
        {
            if (m_HideCount != value)
            {
                m_HideCount = value;
                Apply();
            }
        }
    }

    public bool IsShowEffect => HideCount < 1;

    public void SetState(bool open)
    {
        Actived = open;
        Apply();
    }

    private void OnLoaded(Template? template)
    {
        if (template is null)
        {
            return;
        }

        if (_groupRoot.SceneObject.IsDestroyed)
        {
            Debuger.LogWarning("ObstacleEffect 异步加载完成后 父节点已被销毁 err");
            return;
        }

        Effect = template.Instantiate();
        Effect.Transform.Position = _record.Position?.Convert() ?? Vector3.Zero;
        Effect.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _record.Rotation * MathF.PI / 180f);
        Effect.Transform.LocalScale = _record.Scale?.Convert() ?? Vector3.One;
        Effect.Transform.SetParent(_groupRoot, keepWorld: true);
        Apply();
    }

    private void Apply() => Effect?.SetActive(Actived && IsShowEffect);
}
