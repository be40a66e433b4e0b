using SGF;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// Keeps the lifeless effect holders that belong to no server entity (scene and UI effects) in lists by purpose,
/// makes their views under the scene or UI effect root and hands them all back to the entity pool when the game ends.
/// Main thread only.
/// </summary>
public sealed class TriggerEntityManager : ServiceModule<TriggerEntityManager>
{
    public const string UIRootMissing = "没找到ui节点，或者尚未启动";

    private readonly DictionaryEx<EnumEnityListKey, List<EntityObject>> entityListDic = [];

    /// <summary>Parent of the scene effects: the environment's remote dynamic root.</summary>
    public Transform? FxSceneRoot { get; private set; }

    /// <summary>Parent of the UI effects, the "NttFx" layer of the UI effect root; looked up on first need and kept.</summary>
    public Transform? UIRoot { get; private set; }

    public void Init(Transform fxSceneRoot)
    {
        CheckSingleton();
        FxSceneRoot = fxSceneRoot;
    }

    /// <summary>The holders of that purpose; an empty list is made and kept on first use.</summary>
    public List<EntityObject> GetEntityList(EnumEnityListKey key)
    {
        var list = entityListDic[key];
        if (list is null)
        {
            entityListDic[key] = list = [];
        }

        return list;
    }

    /// <summary>Adds a pooled holder; scene effects (<see cref="EnumEnityListKey.Env_EntityFx"/>) also get their view under the scene root.</summary>
    public EntityRemoteStatic AddEnvTriggerNtt(EnumEnityListKey key)
    {
        var entity = Take(key);
        if (key == EnumEnityListKey.Env_EntityFx)
        {
            entity.Create(E_WithOuLifeResType.FxUnit, 0, FxSceneRoot);
        }

        return entity;
    }

    /// <summary>Adds a pooled holder; UI effects (<see cref="EnumEnityListKey.UI_Fx"/>) also get their view under the UI root when it exists.</summary>
    public EntityRemoteStatic AddUITriggerNtt(EnumEnityListKey key)
    {
        var entity = Take(key);
        if (key != EnumEnityListKey.UI_Fx)
        {
            return entity;
        }

        if (UIRoot is null || UIRoot.SceneObject.IsDestroyed)
        {
            UIRoot = UIFXRoot.UINttRoot;
        }

        if (UIRoot is null)
        {
            Debuger.LogError(UIRootMissing);
        }
        else
        {
            entity.Create(E_WithOuLifeResType.UI, 0, UIRoot);
        }

        return entity;
    }

    /// <summary>Returns every listed holder to the pool, list by list in order, and forgets the lists.</summary>
    public void ReleaseAll()
    {
        if (entityListDic.Count == 0)
        {
            return;
        }

        foreach (var list in entityListDic.Values)
        {
            foreach (var entity in list)
            {
                EntityFactory.ReleaseEntity(entity);
            }

            list.Clear();
        }

        entityListDic.Clear();
    }

    public void OnEndGame() => ReleaseAll();

    private EntityRemoteStatic Take(EnumEnityListKey key)
    {
        var entity = EntityFactory.InstanceEntity<EntityRemoteStatic>();
        GetEntityList(key).Add(entity);
        return entity;
    }
}
