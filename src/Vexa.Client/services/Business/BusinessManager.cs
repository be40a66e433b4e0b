using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using VexaProject.Service.RedPoint;
using VexaProject.Service.User;

namespace Vexa.Client.Services;

/// <summary>
/// The business facade over the player's data, as far as the pushed-record caches use it: the item-load
/// flag, currency amounts, the empty-equipment-slot red point and the item queries it forwards. At start-up
/// it attaches the game services and the configuration tables to the pushed-data service.
/// </summary>
public sealed class BusinessManager : ServiceModule<BusinessManager>
{
    public const int EquipSlotRedPoint = 80001;

    private static readonly string?[] AttributeCurrencies = [null, "Silver", "Coin", "ChargeDiamond", "BindDiamond"];

    /// <summary>The first item load after login is over; set by the item-control module, cleared at relogin.</summary>
    public bool IsInitAllItem;

    /// <summary>Reads an attribute of the main player, or none while there is no main player; set by the world.</summary>
    public Func<string, long?>? MainPlayerAttribute { get; set; }

    private readonly Dictionary<string, int> _noticeDays = new(StringComparer.Ordinal);

    /// <summary>The server day the do-not-remind marks are compared with; the server clock unless a test sets another.</summary>
    public Func<int> Today { get; set; } = SGF.Time.TimeUtils.GetCurServerDay;

    /// <summary>True when the message box of this window id may show today (no do-not-remind mark on this server day).</summary>
    public bool HasNotice(string id) => !_noticeDays.TryGetValue(id, out int day) || day != Today();

    /// <summary>Marks the message box of this window id as answered for the rest of the server day.</summary>
    public void SaveNotice(string id) => _noticeDays[id] = Today();

    /// <summary>Forgets every do-not-remind mark (a new login).</summary>
    public void ClearNotices() => _noticeDays.Clear();

    private static ItemMDMgr Items => (ItemMDMgr)FixMessageManager.Instance.GetMDMgr(FixMessageManager.ItemsTable);

    public void Init()
    {
        CheckSingleton();
        var records = FixMessageManager.Instance;
        records.Environment = new GameServicesUserDataEnvironment(this);
        records.ItemRows = new LocalDataItemRows();
        records.PartnerRows = new LocalDataPartnerRows();
    }

    /// <summary>
    /// The player's amount of an id: 1 to 4 and 116 are attributes of the main player (0 without one), any
    /// other id the sum of the counts of the items with that base id.
    /// </summary>
    public long GetCurrencyNum(long id, bool onlyBind)
    {
        var attribute = id switch
        {
            >= 1 and <= 4 => AttributeCurrencies[id],
            116 => "CollectEnergy",
            _ => null,
        };
        if (attribute is not null)
        {
            return MainPlayerAttribute?.Invoke(attribute) ?? 0;
        }

        long sum = 0;
        foreach (var item in Items.GetAllItemsByItemBaseId(id))
        {
            sum += item.Num;
        }

        return sum;
    }

    /// <summary>Red point 80001: some equipment sub type 1 to 8 that the hero does not wear and the bag holds a wearable piece of.</summary>
    public void CheckIsHaveCanEquipedEquipRedpoint()
    {
        var roleId = UserManager.Instance.MainUserData?.playerRoleId ?? 0;
        var items = Items;
        var found = false;
        for (var subType = 1; subType <= 8 && !found; subType++)
        {
            found = items.GetHeroEquipedEquip(roleId, subType) is null && items.CheckIsHaveCanEquipedEquip(subType);
        }

        RedPointManager.Instance.RefreshRedPointCount(EquipSlotRedPoint, found ? 1 : 0);
    }

    public List<ItemMD> GetItemsByItemType(int type, int subType) => Items.GetItemsByItemType(type, subType);

    public ItemMD? GetPartnerEquipedEquip(ulong entityId, int type) => Items.GetPartnerEquipedEquip(entityId, type);
}
