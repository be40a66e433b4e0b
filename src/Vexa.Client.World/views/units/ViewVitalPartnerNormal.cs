using Vexa.Client.World;

namespace Vexa.Client.Views;

/// <summary>The view of a partner, tagged "Enemy" when it fights as a monster.</summary>
public class ViewVitalPartnerNormal : ViewVitalNPCNormal
{
    public override void Create(EntityObject entity)
    {
        if (entity is not PartnerEntityBase)
        {
            m_entity = null;
            return;
        }

        base.Create(entity);
        if (m_entity?.EntityType == E_EntityType.Monster)
        {
            SceneObject.Tag = "Enemy";
        }
    }

    public override void Release()
    {
        base.Release();
        m_entity = null;
        m_context = null;
    }
}
