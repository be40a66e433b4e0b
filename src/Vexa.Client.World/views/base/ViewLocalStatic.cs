/*
 * Ties a view to one EntityLocalStatic, which supplies its data cells and whose actions drive its
 * effects and facing. Create must precede OnEventListener, and OffEventListener must precede
 * Release, because both listener methods do nothing while m_entity is null.
 */
using System.Numerics;
using Vexa.Client.World;
using VexaProjectDef;

namespace Vexa.Client.Views;

/// <summary>The view of a client-side entity that the world manager keeps by id (a client summon).</summary>
public abstract class ViewLocalStatic : ViewLocal
{
    public EntityLocalStatic? m_entity;

    protected override AvatarDataCell? Avatar => m_entity?.avatarDataCell;

    protected override ModelDataCell? ModelRow => m_entity?.modelDataCell;

    protected override EntityObject? Entity => m_entity;

    public override void Create(EntityObject entity)
    {
        // Set before base.Create so the overrides above already answer from this entity; another
        // entity type gives null.
        m_entity = entity as EntityLocalStatic;
        base.Create(entity);
    }

    public override void Release()
    {
        // Runs before the field is cleared, so the overrides still answer meanwhile.
        base.Release();
        m_entity = null;
    }

    /// <summary>Binds the entity's effect play and stop requests.</summary>
    public override void OnEventListener()
    {
        if (m_entity is { } entity)
        {
            entity.ActionOnPlaySpecialEffects += Effects.Play;
            entity.ActionOnStopSpecialEffects += Effects.Stop;
            entity.ActionOnTurn2Target += OnActionTurn2Target;
            entity.ActionFollowTargetForward += LookAtTargetForward;
        }
    }

    public override void OffEventListener()
    {
        if (m_entity is { } entity)
        {
            // Removal matches target and method, so Effects must be the same object as at
            // subscription.
            entity.ActionOnPlaySpecialEffects -= Effects.Play;
            entity.ActionOnStopSpecialEffects -= Effects.Stop;
            entity.ActionOnTurn2Target -= OnActionTurn2Target;
            entity.ActionFollowTargetForward -= LookAtTargetForward;
        }
    }

    protected override void SetEntityPosition(Vector3 position) => m_entity?.SetPosition(position);

    protected override void OnModleViewCreateFinish(bool result)
    {
        // A failed creation raises nothing on the entity.
        if (result)
        {
            m_entity?.ActionOnViewCreateFinifh?.Invoke();
        }
    }


}
