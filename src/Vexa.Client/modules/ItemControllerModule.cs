using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;

namespace VexaProject.Module;

/// <summary>
/// The item-control module (module 7): passes the server's item pushes on to the bag, medicine and quick-equip
/// script modules, applies the item cool-downs and marks the items ready once the space has loaded.
/// </summary>
public sealed class ItemControllerModule : BusinessModule
{
    private readonly FixMessageDelegate _onItems;
    private readonly MessageHandle _onCooldowns;
    private readonly MessageHandle _onSpaceLoaded;
    private readonly Action<object?> _onBagChanged;
    private ItemMDMgr? itemMDMgr;

    public ItemControllerModule()
    {
        _onItems = OnItemsChanged;
        _onCooldowns = data => itemMDMgr?.OnUseItemCDInfoRefesh(data);
        _onSpaceLoaded = _ => BusinessManager.Instance.IsInitAllItem = true;
        _onBagChanged = _ => OnItemChangeToRefeshBag();
    }

    public override void Create(object? args)
    {
        base.Create(args);
        itemMDMgr = FixMessageManager.Instance.FindMDMgr(FixMessageManager.ItemsTable) as ItemMDMgr;
        FixMessageManager.Instance.OnMessage(FixMessageManager.ItemsTable, _onItems);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.UseItemCDInfoNtfID, _onCooldowns, this);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.SpaceLoadEndNtfID, _onSpaceLoaded, this);
        GlobalEvent.OnItemChangeToRefeshBag.AddListener(_onBagChanged);
    }

    public override void Release()
    {
        FixMessageManager.Instance.OffMessage(FixMessageManager.ItemsTable, _onItems);
        NetworkManager.Instance.OffTargetMessage(this);
        GlobalEvent.OnItemChangeToRefeshBag.RemoveListener(_onBagChanged);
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

    private static void OnItemChangeToRefeshBag()
    {
        ModuleManager.Instance.SendMessage(BagModuleScript.Id, BagModuleScript.OnRefeshBag, []);
        ModuleManager.Instance.SendMessage(MedicineModuleScript.Id, MedicineModuleScript.OnBagChanged, []);
        GlobalEvent.OnRefeshCurrencyBar.Invoke(true);
    }
}
