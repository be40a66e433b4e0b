using System.Numerics;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Views;

/// <summary>
/// The view of an entity that exists only on the client: it finds its model carrier, loads the avatar's model under
/// it and tells the entity where it stands. A model that arrives for a released view goes back to its pool.
/// </summary>
public abstract class ViewLocal : ViewModel
{
    protected ViewLocal() => Effects = new ModelEffectPlayer(this, () => Entity, () => System.Numerics.Vector3.One, () => m_ModelNoRotationRoot, "[ViewLocal]");

    /// <summary>Plays the effects the entity asks for.</summary>
    public ModelEffectPlayer Effects { get; }

    /// <summary>The child that anchors effects which must not turn with the model; made once per view object.</summary>
    public Transform? m_ModelNoRotationRoot;

    /// <summary>The shown entity's avatar row, or null.</summary>
    protected abstract AvatarDataCell? Avatar { get; }

    /// <summary>The shown entity's model row, or null.</summary>
    protected abstract ModelDataCell? ModelRow { get; }

    /// <summary>The shown entity, or null once released.</summary>
    protected abstract EntityObject? Entity { get; }

    public override string ModelPath => ModelRow?.ModelsPath ?? string.Empty;

    public override void Create(EntityObject entity)
    {
        base.Create(entity);
        m_ModelOffset = Transform.Find(ViewAOI.ModelOffsetName) ?? m_ModelOffset;
        if (m_ModelNoRotationRoot is null)
        {
            var root = new SceneObject(ViewAOI.NoRotationRootName);
            root.Transform.SetParent(Transform, keepWorld: false);
            m_ModelNoRotationRoot = root.Transform;
        }

        OnEventListener();
        if (ModelPath.Length > 0)
        {
            CreateModelAsync(ModelPath, OnModelLoaded);
        }
    }

    public override void Release()
    {
        OffEventListener();
        Reset();
        base.Release();
    }

    public virtual void OnEventListener() { }

    public virtual void OffEventListener() { }

    /// <summary>Gives back every effect of the view.</summary>
    public override void Reset()
    {
        base.Reset();
        Effects.CloseAll();
    }

    /// <summary>Places the view and tells the entity its position.</summary>
    public void SetPosition(Vector3 position)
    {
        Transform.LocalPosition = position;
        SetEntityPosition(Transform.Position);
    }

    protected abstract void SetEntityPosition(Vector3 position);

    protected virtual void OnModleViewCreateFinish() { }

    private void OnModelLoaded(SceneObject? model)
    {
        if (model is null || Entity is null)
        {
            return;
        }

        RefreshModelAnimator(model);
        RefreshModelOfflineData(model);
        OnModleViewCreateFinish();
    }
}
