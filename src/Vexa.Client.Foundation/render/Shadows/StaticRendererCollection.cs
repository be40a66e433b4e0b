using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Hands a prepared list of static shadow casters to the custom shadow manager while enabled: the renderers of
/// this object and its active children named with "Lod1_Stc" or drawing only shadows, gathered by <see cref="Collect"/>.
/// </summary>
[TemplateComponent]
public sealed class StaticRendererCollection : Component
{
    public const string StaticCasterMark = "Lod1_Stc";

    private readonly Func<CustomShadowMgr> _manager = () => CustomShadowMgrSingleton.Instance;

    public List<RendererData> m_RendererDataList = [];

    /// <summary>Gathers the casters anew and registers them.</summary>
    public void Collect()
    {
        m_RendererDataList.Clear();
        Gather(SceneObject.Transform);
        _manager().AddRendererData(m_RendererDataList);
    }

    /// <summary>Takes the list back from the manager and empties it.</summary>
    public void Clear()
    {
        _manager().RemoveRendererData(m_RendererDataList);
        m_RendererDataList.Clear();
    }

    protected override void OnEnable() => _manager().AddRendererData(m_RendererDataList);

    protected override void OnDisable() => Clear();

    private void Gather(Transform node)
    {
        var holder = node.SceneObject;
        if (holder != SceneObject && !holder.ActiveSelf)
        {
            return;
        }
        foreach (var renderer in holder.GetComponents<Renderer>())
        {
            bool caster = holder.Name.Contains(StaticCasterMark, StringComparison.Ordinal) || renderer.ShadowsOnly;
            if (caster && holder.GetComponent<MeshFilter>() is { } filter)
            {
                m_RendererDataList.Add(new RendererData((object?)filter.SharedMesh ?? renderer.Shape, renderer.sharedMaterial, node.LocalToWorldMatrix));
            }
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            Gather(node.GetChild(i));
        }
    }
}
