using Vexa.Client.Render;
using Vexa.Client.World;

namespace Vexa.Client.Views;

/// <summary>The view of a monster, tagged "Enemy" for monsters, bosses and robots.</summary>
public class ViewVitalMonsterNormal : ViewVitalNPCNormal
{
    /// <summary>Monsters, bosses and robots share the monsters' outline budget.</summary>
    public override E_OutlineEntityType OutlineKind => E_OutlineEntityType.Monster;

    public override void Create(EntityObject entity)
    {
        if (entity is not MonsterEntityBase)
        {
            m_entity = null;
            return;
        }

        base.Create(entity);
        if (m_entity?.EntityType is E_EntityType.Monster or E_EntityType.GVEBoss or E_EntityType.Robot)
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
