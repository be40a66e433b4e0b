using Google.Protobuf;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;

namespace Vexa.Client.Net;

/// <summary>
/// The cache of every item the player owns, keyed by item id: new-item marks, quick-equip candidates, use
/// cool-downs and the queries by space, configuration type, base id and wearer. A record whose base id has no
/// item row matches no query that tests the row.
/// </summary>
public sealed class ItemMDMgr : MDMgrBase<ItemMD, ulong>
{
    public const int HeroEquipSpace = 1;
    public const int BagSpace = 2;
    public const int HeroAmuletSpace = 13;
    public const int PartnerEquipSpace = 20;
    public const int TempBagSpace = 22;

    private static readonly HashSet<int> BagLikeSpaces = [2, 11, 14, 15, 16, 17, 19, 20, 24];

    private readonly UserDataContext _context;

    internal ItemMDMgr(UserDataContext context)
        : base(4201) => _context = context;

    private IUserDataEnvironment Environment => _context.Environment;

    public override void Update(string keyname)
    {
        var record = mapli[keyname];
        if (record.Num > record.OldNum && Environment.IsInitAllItem)
        {
            record.IsNew = true;
            record.OldNum = record.Num;
        }

        FoundationEvents.OnItemChange.Invoke(record.BaseID, record.Num);
    }

    public override IMessage? Del(string keyname)
    {
        Debuger.Internal_Log(string.Format("ItemMD delete Keyname:{0};", keyname));
        return base.Del(keyname);
    }

    public ItemMD? GetItemByItemEntityId(ulong id) => map.GetValueOrDefault(id);

    public ItemMD? GetItemByItemBaseId(long jid) => FindFirst(item => item.BaseID == jid);

    public ItemMD? GetNoBindItemByItemBaseId(long jid) => FindFirst(item => item.BaseID == jid && !item.IsBind);

    public ItemMD? GetBindItemByItemBaseId(long jid) => FindFirst(item => item.BaseID == jid && item.IsBind);

    public List<ItemMD> GetAllItemsByItemBaseId(long jid) => Where(item => item.BaseID == jid);

    public ItemMD? GetHeroEquipedEquip(ulong heroid, int type) => FindWorn(HeroEquipSpace, heroid, type);

    public ItemMD? GetHeroEquipedAmulet(ulong heroid, int subtype) => FindWorn(HeroAmuletSpace, heroid, subtype);

    /// <summary>The equipment of a sub type that a partner (by its record id) wears, or none.</summary>
    public ItemMD? GetPartnerEquipedEquip(ulong heroid, int type) => FindWorn(PartnerEquipSpace, heroid, type);

    /// <summary>Whether the player may wear the equipment: its row exists, the level is reached and the job fits.</summary>
    public bool CheckIsEquipCanEquiped(int baseID)
    {
        if (_context.ItemRows.GetEquip(baseID) is not { } equip || Environment.PlayerLevel < equip.Level)
        {
            return false;
        }

        return equip.JobBaseType == 0 || equip.JobBaseType == Environment.PlayerJobBaseId;
    }

    public bool CheckIsHaveCanEquipedEquip(int type) =>
        FindFirst(item => item.SpaceID == BagSpace && RowOf(item)?.SubType == type && CheckIsEquipCanEquiped((int)item.BaseID)) is not null;

    /// <summary>The items of a space with a count of at least 1; space 0 covers every bag-like space.</summary>
    public List<ItemMD> GetItemsByItemSpaceId(int spaceId) => Where(item => item.Num >= 1 && InSpace(item, spaceId));

    /// <summary>How many records of a space have a count above 0 (records, not their counts).</summary>
    public int GetItemNumBySpaceID(int spaceid) => Where(item => item.Num > 0 && item.SpaceID == spaceid).Count;

    /// <summary>The items with a count of at least 1 of a configuration type and, unless <paramref name="subtype"/> is 0, sub type.</summary>
    public List<ItemMD> GetItemsByItemType(int type, int subtype) => Where(item => item.Num >= 1 && IsOfType(item, type, subtype));

    public int GetItemNumByType(int type, int subtype) => Where(item => item.Num > 0 && IsOfType(item, type, subtype)).Count;

    public List<ItemMD> GetItemsCanResolve() => Where(item => item.HeroID == 0 && item.Num >= 1 && RowOf(item)?.BackItem >= 1);

    public List<ItemMD> GetAllNotCheckQuickEquip() => Where(item => item.SpaceID == BagSpace && item.IsNeedCheckQuickEquip && item.Num >= 1);

    public bool IsHaveNew() => FindFirst(item => item.IsNew) is not null;

    public void UnNewAllItems()
    {
        foreach (var item in map.Values)
        {
            item.IsNew = false;
        }
    }

    /// <summary>Forgets the items of the temporary bag (the player left the space), from both views.</summary>
    public void ClearTempBagItems()
    {
        foreach (var (key, item) in mapli.ToArray())
        {
            if (item.SpaceID == TempBagSpace)
            {
                ForgetRecordKey(key);
            }
        }

        DropFromQueries(TempBagSpace);
    }

    /// <summary>
    /// Takes the items of a space out of the queries, keeping the others in their order. Their record keys still
    /// reach them, so the server's later patches and deletes of them apply, and a whole record stores one again.
    /// </summary>
    public void RemoveItemsBySpaceId(int spaceId)
    {
        DropFromQueries(spaceId);
    }

    /// <summary>Sets the cool-down of every item whose use row belongs to a group of the notice.</summary>
    public void OnUseItemCDInfoRefesh(MessageHandleData data)
    {
        if (data.data is not UseItemCDInfoNtf notice)
        {
            return;
        }

        foreach (var (group, time) in notice.CdInfo)
        {
            foreach (var item in map.Values)
            {
                if (RowOf(item) is { UseID: >= 1 } row && _context.ItemRows.GetItemUse(row.UseID)?.Group == group)
                {
                    item.CD = time;
                }
            }
        }
    }

    protected override ItemMD AddParsed(string keyname, ItemMD record)
    {
        record.CD = record.CDTime;
        var loaded = Environment.IsInitAllItem;
        if (loaded && !map.ContainsKey(record.ID))
        {
            record.IsNew = true;
        }

        base.AddParsed(keyname, record);
        record.OldNum = record.Num;
        if (record.SpaceID is HeroEquipSpace or BagSpace)
        {
            Environment.CheckEquipSlotRedPoint();
            if (record.SpaceID == BagSpace && loaded && record.IsNew)
            {
                record.IsNeedCheckQuickEquip = true;
            }
        }

        return record;
    }

    protected override ulong KeyOf(ItemMD record) => record.ID;

    // Refilled rather than removed from, so that items stored later come after the kept ones, as in a new map.
    private void DropFromQueries(int spaceId)
    {
        var kept = map.Where(entry => entry.Value.SpaceID != spaceId).ToArray();
        map.Clear();
        foreach (var (id, item) in kept)
        {
            map.Add(id, item);
        }
    }

    private ItemRowView? RowOf(ItemMD item) => _context.ItemRows.GetItem(item.BaseID);

    private bool IsOfType(ItemMD item, int type, int subtype) =>
        RowOf(item) is { } row && row.ItemType == type && (subtype == 0 || row.SubType == subtype);

    private static bool InSpace(ItemMD item, int spaceId) => spaceId == 0 ? BagLikeSpaces.Contains(item.SpaceID) : item.SpaceID == spaceId;

    private ItemMD? FindWorn(int space, ulong wearer, int subType) =>
        FindFirst(item => item.SpaceID == space && item.HeroID == wearer && RowOf(item)?.SubType == subType);

    private List<ItemMD> Where(Func<ItemMD, bool> match)
    {
        var found = new List<ItemMD>();
        foreach (var item in map.Values)
        {
            if (match(item))
            {
                found.Add(item);
            }
        }

        return found;
    }
}
