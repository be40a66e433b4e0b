using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Client.World;
using VexaProjectDef;

namespace Vexa.Client.Views;

/// <summary>The view of a client-side interactive object of the feature modules (gateway, treasure box, wanted board).</summary>
public abstract class ViewLocalDynamic : ViewLocal
{
    public EntityLocalDynamic? m_entity;

    protected override AvatarDataCell? Avatar => m_entity?.avatarDataCell;

    protected override ModelDataCell? ModelRow => m_entity?.modelDataCell;

    protected override EntityObject? Entity => m_entity;

    public override void Create(EntityObject entity)
    {
        m_entity = entity as EntityLocalDynamic;
        base.Create(entity);
    }

    public override void Release()
    {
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
            entity.ActionOnHidden += OnActionOnHidden;
        }
    }

    public override void OffEventListener()
    {
        if (m_entity is { } entity)
        {
            entity.ActionOnPlaySpecialEffects -= Effects.Play;
            entity.ActionOnStopSpecialEffects -= Effects.Stop;
            entity.ActionOnHidden -= OnActionOnHidden;
        }
    }

    protected override void SetEntityPosition(Vector3 position) => m_entity?.SetPosition(position);

    /// <summary>A model that did not load leaves the entity waiting for its view and says so.</summary>
    protected override void OnModleViewCreateFinish(bool result)
    {
        if (m_entity is not { } entity)
        {
            return;
        }

        if (result)
        {
            entity.ActionOnViewCreateFinish?.Invoke();
            return;
        }

        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, " Create() entityid={0},entitytype={1},triggerkey={2},ModelPath={3},模型加载失败 err!!!",
            entity.EntityKey, entity.Type, entity.TriggerKey, ModelPath));
    }
}
