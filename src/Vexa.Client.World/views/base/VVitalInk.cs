using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>An ink component of unit templates: it knows its first particle system; releasing it is refused.</summary>
[TemplateComponent]
public sealed class VVitalInk : ViewModel
{
    public ParticleSystem? m_ps;

    public override void Create(EntityObject entity) => m_ps = SceneObject.GetComponentInChildren<ParticleSystem>(includeInactive: true);

    public override void Release() => throw new NotImplementedException("An ink component is never released as a view.");
}
