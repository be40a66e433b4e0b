using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.UI;

namespace VexaProject.Module;

/// <summary>
/// The item-control module (module 7): passes the server's item pushes on to the bag, medicine and quick-equip
/// script modules, applies the item cool-downs, marks the items ready once the space has loaded, and keeps the
/// role's item records from the server's item property notices.
/// </summary>
public sealed class ItemControllerModule : BusinessModule
{
    private readonly FixMessageDelegate _onItems;
    private readonly MessageHandle _onCooldowns;
    private readonly MessageHandle _onSpaceLoaded;
    private readonly Action<object?> _onBagChanged;
    private readonly MessageHandle _onItemProperties;
    private readonly Action<AgainLoginType> _onBackLogin;
    private ItemMDMgr? itemMDMgr;

    public ItemControllerModule()
    {
        _onItems = OnItemsChanged;
        _onCooldowns = data => itemMDMgr?.OnUseItemCDInfoRefesh(data);
        _onSpaceLoaded = _ => BusinessManager.Instance.IsInitAllItem = true;
        _onBagChanged = _ => OnItemChangeToRefeshBag();
        _onItemProperties = OnItemProperties;
        _onBackLogin = _ => Items.Clear();
    }

    /// <summary>The role's item records by item entity id.</summary>
    public ItemRecords Items { get; } = new();

    public override void Create(object? args)
    {
        base.Create(args);
        itemMDMgr = FixMessageManager.Instance.FindMDMgr(FixMessageManager.ItemsTable) as ItemMDMgr;
        FixMessageManager.Instance.OnMessage(FixMessageManager.ItemsTable, _onItems);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.UseItemCDInfoNtfID, _onCooldowns, this);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.SpaceLoadEndNtfID, _onSpaceLoaded, this);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.RepeatedPropSyncListID, _onItemProperties, this);
        GlobalEvent.OnItemChangeToRefeshBag.AddListener(_onBagChanged);
        GlobalEvent.OnBackLogin.AddListener(_onBackLogin);
    }

    public override void Release()
    {
        FixMessageManager.Instance.OffMessage(FixMessageManager.ItemsTable, _onItems);
        NetworkManager.Instance.OffTargetMessage(this);
        GlobalEvent.OnItemChangeToRefeshBag.RemoveListener(_onBagChanged);
        GlobalEvent.OnBackLogin.RemoveListener(_onBackLogin);
        itemMDMgr = null;
        base.Release();
    }

    // New and changed equipment, the temporary bag's aside, is offered for quick equipping.
    private static void OnItemsChanged(FixMessageManager.FixMessageNotifyData data)
    {
        foreach (var changed in data.Changes)
        {
            if (changed is ItemMD { EquipProps: not null, SpaceID: not ItemMDMgr.TempBagSpace } item)
            {
                ModuleManager.Instance.SendMessage(QuickEquipModuleScript.Id, QuickEquipModuleScript.OnAddQuickEquip, [item.BaseID, item.ID]);
            }
        }
    }

    // Entries of other kinds are left to whoever else reads the notice; a changed record refreshes the bag.
    private void OnItemProperties(MessageHandleData data)
    {
        if (data.data is RepeatedPropSyncList notice && Items.Apply(notice))
        {
            GlobalEvent.OnItemChangeToRefeshBag.Invoke(null);
        }
    }

    private static void OnItemChangeToRefeshBag()
    {
        ModuleManager.Instance.SendMessage(BagModuleScript.Id, BagModuleScript.OnRefeshBag, []);
        ModuleManager.Instance.SendMessage(MedicineModuleScript.Id, MedicineModuleScript.OnBagChanged, []);
        GlobalEvent.OnRefeshCurrencyBar.Invoke(true);
    }
}
