using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>The view of an effect unit: a lifeless view that knows the first particle system of its template.</summary>
[TemplateComponent]
public sealed class FxView : OutLifeEntityViewBase
{
    public ParticleSystem? m_ps;

    public override void Create(EntityObject entity)
    {
        base.Create(entity);
        m_ps = SceneObject.GetComponentInChildren<ParticleSystem>(includeInactive: true);
    }

    public override void Release()
    {
        m_ps = null;
        base.Release();
    }
}
