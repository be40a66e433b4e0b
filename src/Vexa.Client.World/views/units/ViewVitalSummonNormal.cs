using System.Numerics;
using Vexa.Client.Render;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// The view of a summon: tagged "Enemy" for monster-like summons; a bullet unit sits on the "Bullet" layer and moves
/// straight along its own axes, without collisions.
/// </summary>
public class ViewVitalSummonNormal : ViewVitalNPCNormal
{
    /// <summary>A summon loses its summon outline whatever entity type it fights as.</summary>
    public override E_OutlineEntityType OutlineKind => E_OutlineEntityType.Summon;

    public override void Create(EntityObject entity)
    {
        if (entity is not SummonEntityBase)
        {
            m_entity = null;
            return;
        }

        base.Create(entity);
        switch (m_entity?.EntityType)
        {
            case E_EntityType.Monster or E_EntityType.GVEBoss or E_EntityType.Robot:
                SceneObject.Tag = "Enemy";
                break;
            case E_EntityType.BulletEntity:
                SetLayer(LayerMask.NameToLayer("Bullet"));
                break;
        }
    }

    public override void Release()
    {
        base.Release();
        m_entity = null;
        m_context = null;
    }

    public override void Move(Vector3 motion)
    {
        if (m_entity?.EntityType != E_EntityType.BulletEntity || m_CharacterController is null)
        {
            base.Move(motion);
            return;
        }

        var mover = m_CharacterController.Transform;
        mover.LocalPosition += Vector3.Transform(new Vector3(motion.X, 0f, motion.Z), mover.LocalRotation);
    }
}
