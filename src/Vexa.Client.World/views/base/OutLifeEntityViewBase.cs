using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Views;

/// <summary>
/// The view of a lifeless entity (an effect unit, a bullet) that a living unit owns: it stays at the origin of the
/// parent the registry gave it, or follows the entity's position at every logic frame of the owner. It loads no model.
/// </summary>
[TemplateComponent]
public class OutLifeEntityViewBase : ViewModel
{
    public EntityRemoteStatic? m_entity;
    public EntityOutLifeType nttType;

    public override void Create(EntityObject entity)
    {
        base.Create(entity);
        m_entity = entity as EntityRemoteStatic;
        nttType = m_entity?.GetyOutLifeType ?? EntityOutLifeType.FollowRole;
        if (nttType == EntityOutLifeType.FollowRole)
        {
            Transform.LocalPosition = Vector3.Zero;
        }
        if (m_entity is not null)
        {
            m_entity.ViewEnterFrameAction += OnEnterFrame;
        }
    }

    // These views load no model, so the model-level release does not run.
    public override void Release()
    {
        if (m_entity is not null)
        {
            m_entity.ViewEnterFrameAction -= OnEnterFrame;
        }
        m_entity = null;
    }

    /// <summary>A view that moves on its own takes the entity's position.</summary>
    public virtual void OnEnterFrame(Vector3 unused)
    {
        if (m_entity is not null && nttType == EntityOutLifeType.MoveStandAlong)
        {
            Transform.Position = m_entity.Position();
        }
    }
}
