/*
 * Narrows the NPC view to game NPC entities: another kind of entity is dropped before the base
 * creation, and release clears the entity and context only after the base has run.
 */
using Vexa.Client.Render;
using Vexa.Client.World;

namespace Vexa.Client.Views;

/// <summary>The view of an NPC: tagged "NPC".</summary>
public class ViewVitalGameNPCNormal : ViewVitalNPCNormal
{
    public override E_OutlineEntityType OutlineKind => E_OutlineEntityType.NPC;

    public override void Create(EntityObject entity)
    {
        if (entity is not GameNPCEntityBase)
        {
            m_entity = null;
            return;
        }

        base.Create(entity);
        SceneObject.Tag = "NPC";
    }

    public override void Release()
    {
        base.Release();
        m_entity = null;
        m_context = null;
    }
}
