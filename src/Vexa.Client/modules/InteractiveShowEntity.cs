using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace VexaProject.Module;

/// <summary>
/// A client-made interactive object (gateway, treasure box): its reward list, its interaction row, its view from the
/// kind's template and its trigger with the scene trigger module, which tells the object-interaction script module
/// when the main player enters and leaves.
/// </summary>
public abstract class InteractiveShowEntity : EntityLocalDynamic
{
    protected bool m_isAllOpen;
    protected LocalDropList? m_rewardList;
    protected float m_scale = -1;

    /// <summary>The view template of the kind.</summary>
    protected abstract string ModelTemplate { get; }

    public LocalDropList? RewardList => m_rewardList;

    public bool IsAllOpen => m_isAllOpen;

    public void Create(string entityKey, E_LocalEntityType type, int id, string triggerKey, Vector3 pos, LocalDropList? rewards, bool allOpen, float scale)
    {
        TagFlag = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", GetType().Name, triggerKey, type, id);
        SetStartPosition(pos);
        Create(entityKey, type, id, triggerKey, pos, scale);
        m_isAllOpen = allOpen;
        m_rewardList = rewards;
        m_scale = scale;
        interactDataCell = LocalDataManager.Instance.GetInteractDataCell(id);
        CreateMContainer();
        if (interactDataCell is { } row)
        {
            CreateView(row);
        }
        else
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} Create interactDataCell=null,_index={1},error!!", TagFlag, id));
        }

        // Without a row the trigger still stands (its handler ignores every report) and the pendant shows no name.
        ModuleManager.Instance.SendMessage(ModuleDef.Name.TriggerModule, "Register",
            [new TriggerData { Key = EntityKey, Position = Position(), Radius = Range, TriggerEvent = OnTrigger }]);
        m_listCompoent.Add(new ObjectUnitPendant(this));
    }

    private void CreateView(InteractDataCell row)
    {
        RefreshAvatarID(row.AvatarID);
        ModleScale = m_scale < 0 ? row.ModelScaling / 100f : m_scale;
        ViewFactory.CreateViewAsync(ModelTemplate, this, m_container?.Transform, null, string.Empty);
        SpecialEffect = row.SpecialEffect;
        EffectAddress = row.EffectAddress ?? string.Empty;
        Range = row.TriggerRange * 0.01f;
        m_AssetIndex = row.AssetIndex;
        ObjectName = row.ModelName;
        EndinterIdle = row.EndinterIdle ?? string.Empty;
    }

    public override void Release()
    {
        ModuleManager.Instance.SendMessage(ModuleDef.Name.TriggerModule, "UnRegister", [EntityKey]);
        ViewFactory.ReleaseView(this);
        DestroyContainer();
        m_rewardList = null;
        m_isAllOpen = false;
        m_scale = -1;
        base.Release();
        Reset();
    }

    /// <summary>The main player entered (true) or left the trigger.</summary>
    protected virtual void OnTrigger(bool inside, Vector3 position, float radius)
    {
        if (interactDataCell is not { } row)
        {
            return;
        }

        IsEntryTrigger = inside;
        if (inside && row.IsAutoInter == 1)
        {
            GlobalEvent.onClickLocalEntity.Invoke(GetTypeInt(), ID, TriggerKey, EntityKey);
            return;
        }
        ModuleManager.Instance.SendMessage(ModuleDef.Name.ObjectInteractiveModule, "OnRefeshLocalObjectInteractive",
            inside ? [GetTypeInt(), ID, TriggerKey, EntityKey] : [GetTypeInt(), 0, TriggerKey, EntityKey]);
    }

    private void DestroyContainer()
    {
        Vexa.Engine.SceneObject.Destroy(m_container);
        m_container = null;
    }
}
