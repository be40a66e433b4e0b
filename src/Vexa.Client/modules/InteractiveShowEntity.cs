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
/// A client-made interactive object (gateway, treasure box, bounty point): its interaction row, its view from the
/// kind's template and its trigger with the scene trigger module, which tells the object-interaction script module
/// when the main player enters and leaves. It hears every click on a local entity from creation to release.
/// </summary>
public abstract class InteractiveShowEntity : EntityLocalDynamic
{
    private Action<int, long, string, string>? _onClick;

    protected bool m_isAllOpen;
    protected LocalDropList? m_rewardList;

    /// <summary>The model scale; -1 takes the interaction row's.</summary>
    protected float m_scale = -1;

    public LocalDropList? RewardList => m_rewardList;

    public bool IsAllOpen => m_isAllOpen;

    /// <summary>
    /// Makes a gateway or treasure box: placed, identified, hearing clicks, with its row's view and range, its trigger
    /// registered and its overhead pendant.
    /// </summary>
    public void Create(string entityKey, E_LocalEntityType type, int id, string triggerKey, Vector3 pos, LocalDropList? rewards, bool allOpen, float scale)
    {
        TagFlag = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", GetType().Name, triggerKey, type, id);
        SetStartPosition(pos);
        Create(entityKey, type, id, triggerKey, PlaceAt(pos, triggerKey), scale);
        m_isAllOpen = allOpen;
        m_rewardList = rewards;
        m_scale = scale;
        OnCreated();
        ListenToClicks();
        interactDataCell = LocalDataManager.Instance.GetInteractDataCell(id);
        CreateMContainer();
        CreateView(interactDataCell, m_scale);
        RegisterTrigger();
        m_listCompoent.Add(new ObjectUnitPendant(this));
        OnRegistered();
    }

    /// <summary>Where the object stands for the given position and source.</summary>
    protected virtual Vector3 PlaceAt(Vector3 position, string triggerKey) => position;

    /// <summary>The identity and rewards are stored.</summary>
    protected virtual void OnCreated() { }

    /// <summary>The trigger and pendant are in place.</summary>
    protected virtual void OnRegistered() { }

    /// <summary>The view template of the kind.</summary>
    protected abstract string ModelTemplate { get; }

    /// <summary>Reads the interaction row's look and range, then asks for the view; nothing without a row.</summary>
    protected void CreateView(InteractDataCell? row, float scale)
    {
        if (row is null)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} Create interactDataCell=null,_index={1},error!!", TagFlag, ID));
            return;
        }

        RefreshAvatarID(row.AvatarID);
        ModleScale = scale < 0 ? row.ModelScaling / 100f : scale;
        RequestView();
        SpecialEffect = row.SpecialEffect;
        EffectAddress = row.EffectAddress ?? string.Empty;
        Range = row.TriggerRange * 0.01f;
        m_AssetIndex = row.AssetIndex;
        ObjectName = row.ModelName;
        EndinterIdle = row.EndinterIdle ?? string.Empty;
    }

    /// <summary>Asks the view factory for the kind's view under the container.</summary>
    protected virtual void RequestView() => ViewFactory.CreateViewAsync(ModelTemplate, this, m_container?.Transform, null, string.Empty);

    /// <summary>Starts hearing clicks on local entities.</summary>
    protected void ListenToClicks()
    {
        _onClick ??= OnClickLocalEntity;
        GlobalEvent.onClickLocalEntity.AddListener(_onClick);
    }

    /// <summary>Registers the circle of <see cref="EntityLocalDynamic.Range"/> around the entity with the scene trigger module.</summary>
    protected void RegisterTrigger() =>
        ModuleManager.Instance.SendMessage(ModuleDef.Name.TriggerModule, "Register",
            [new TriggerData { Key = EntityKey, Position = Position(), Radius = Range, TriggerEvent = OnTrigger }]);

    protected void UnRegisterTrigger() => ModuleManager.Instance.SendMessage(ModuleDef.Name.TriggerModule, "UnRegister", [EntityKey]);

    /// <summary>Tells the object-interaction script module that the player is no longer at this object.</summary>
    protected void SendLeaving() =>
        ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnRefeshLocalObjectInteractive, [GetTypeInt(), 0, TriggerKey, EntityKey]);

    /// <summary>Sends one drop to the loot script module, at the entity's position.</summary>
    protected void SendLoot(LocalDropData drop) =>
        ModuleManager.Instance.SendMessage(LootControllerModuleScript.Id, LootControllerModuleScript.OnAddLoot, [drop.Itemid, Position(), drop.ItemNum, drop.EntityID]);

    /// <summary>Raises the click on this entity, as a tap of the player would.</summary>
    protected void RaiseClick() => GlobalEvent.onClickLocalEntity.Invoke(GetTypeInt(), ID, TriggerKey, EntityKey);

    /// <summary>Every click on any local entity; the kind decides whether it is meant.</summary>
    protected abstract void OnClickLocalEntity(int kind, long id, string triggerKey, string entityKey);

    /// <summary>The entering form of the interaction message; a treasure box adds its callback.</summary>
    protected virtual object?[] EnteringMessage() => [GetTypeInt(), ID, TriggerKey, EntityKey];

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
            RaiseClick();
            return;
        }

        if (inside)
        {
            ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnRefeshLocalObjectInteractive, EnteringMessage());
            return;
        }

        SendLeaving();
    }

    /// <summary>Unregisters, stops hearing clicks, gives the view back, resets and releases the components and the container.</summary>
    public override void Release()
    {
        UnRegisterTrigger();
        if (_onClick is not null)
        {
            GlobalEvent.onClickLocalEntity.RemoveListener(_onClick);
        }

        ViewFactory.ReleaseView(this);
        Reset();
        m_isAllOpen = false;
        m_rewardList = null;
        m_scale = -1;
        base.Release();
        Vexa.Engine.SceneObject.Destroy(m_container);
        m_container = null;
    }
}
