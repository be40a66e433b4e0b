using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProject.Service.User;

namespace Vexa.Client.Services;

// The bag and equipment queries, forwarded to the item cache; the hero is the main user's role.
public sealed partial class BusinessManager
{
    private const int AmuletItemType = 5;

    private static ulong HeroId => UserManager.Instance.MainUserData?.playerRoleId ?? 0;

    public List<ItemMD> GetAllItemsByItemBaseId(long baseId) => Items.GetAllItemsByItemBaseId(baseId);

    public bool IsEnoughCurrency(long id, int count) => GetCurrencyNum(id, false) >= count;

    public ItemMD? GetNoBindItemByItemBaseId(long baseId) => Items.GetNoBindItemByItemBaseId(baseId);

    public ItemMD? GetBindItemByItemBaseId(long baseId) => Items.GetBindItemByItemBaseId(baseId);

    /// <summary>The items of a type, the largest base id first.</summary>
    public List<ItemMD> GetDescendItemsByItemType(int type, int subType)
    {
        var items = Items.GetItemsByItemType(type, subType);
        items.Sort((a, b) => b.BaseID.CompareTo(a.BaseID));
        return items;
    }

    public List<ItemMD> GetItemsByItemSpaceId(int spaceId) => Items.GetItemsByItemSpaceId(spaceId);

    public int GetItemNumByType(int type, int subType) => Items.GetItemNumByType(type, subType);

    public int GetItemNumBySpaceID(int spaceId) => Items.GetItemNumBySpaceID(spaceId);

    public List<ItemMD> GetAllNotCheckQuickEquip() => Items.GetAllNotCheckQuickEquip();

    public List<ItemMD> GetItemsCanResolve() => Items.GetItemsCanResolve();

    public void RemoveItemsBySpaceId(int spaceId) => Items.RemoveItemsBySpaceId(spaceId);

    public void ClearTempBagItems() => Items.ClearTempBagItems();

    public void UnNewAllItems() => Items.UnNewAllItems();

    public bool IsHaveNewItem() => Items.IsHaveNew();

    public ItemMD? GetHeroEquipedEquip(int slotType) => Items.GetHeroEquipedEquip(HeroId, slotType);

    /// <summary>The piece the hero wears in the slot of the given item; none for an item without row.</summary>
    public ItemMD? GetHeroEquipedEquipByEntity(ulong entityId) =>
        SubTypeOf(entityId) is { } slot ? GetHeroEquipedEquip(slot) : null;

    public ItemMD? GetHeroEquipedAmulet(int subType) => Items.GetHeroEquipedAmulet(HeroId, subType);

    public ItemMD? GetHeroEquipedAmuletByEntity(ulong entityId) =>
        SubTypeOf(entityId) is { } subType ? GetHeroEquipedAmulet(subType) : null;

    public bool CheckIsEquipCanEquiped(int baseId) => Items.CheckIsEquipCanEquiped(baseId);

    public bool CheckIsHaveCanEquipedEquip(int slotType) => Items.CheckIsHaveCanEquipedEquip(slotType);

    /// <summary>The upgrade levels of equipment slots 1 to 10 added up.</summary>
    public int GetWearEquipTotalLv()
    {
        int total = 0;
        for (int slot = 1; slot <= 10; slot++)
        {
            total += GameManager.Instance.GetEquipSlotData(slot)?.UpLv ?? 0;
        }

        return total;
    }

    /// <summary>How many of equipment slots 1 to 8 are upgraded to at least that level.</summary>
    public int GetRaisedEquipSlotCount(int level)
    {
        int raised = 0;
        for (int slot = 1; slot <= 8; slot++)
        {
            if (GameManager.Instance.GetEquipSlotData(slot) is { } data && data.UpLv >= level)
            {
                raised++;
            }
        }

        return raised;
    }

    /// <summary>How many partners are at that level or above; 0 before the partner records arrive.</summary>
    public int GetPartnerCountAtLevel(int level) => GetPartnerMDMgr()?.GetPartners().Count(partner => partner.Level >= level) ?? 0;

    /// <summary>How many amulets are polished to the most their quality allows.</summary>
    public int GetPolishedAmuletCount()
    {
        var rows = LocalDataManager.Instance;
        return GetItemsByItemType(AmuletItemType, 0).Count(item =>
            rows.GetItemDataCell(item.BaseID) is { } row && item.CombatSkills is { } skills && skills.CurPolish == rows.GetMaxPolishNum(row.Quality));
    }

    public void SendUseItem(ulong entityId, int spaceId, int count) =>
        SendLobby(new ItemUseReq { ItemEntityID = entityId, ItemSpaceId = spaceId, Count = count });

    /// <summary>Asks the combat input to refresh its medicine button, when it is there.</summary>
    public static Action? RefreshMedicine { get; set; }

    public void RefreshMedicineBtn() => RefreshMedicine?.Invoke();

    private static int? SubTypeOf(ulong entityId) =>
        Items.GetItemByItemEntityId(entityId) is { } item ? LocalDataManager.Instance.GetItemDataCell(item.BaseID)?.SubType : null;
}
