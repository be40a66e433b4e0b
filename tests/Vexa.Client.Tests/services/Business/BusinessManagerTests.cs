using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using VexaProject.Service.RedPoint;
using VexaProject.Service.User;

namespace Vexa.Client.Tests.Services.Business;

/// <summary>The business facade attached to the pushed-record caches: the item flag, amounts and the equipment-slot red point.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BusinessManagerTests : IDisposable
{
    /// <summary>
    /// Taken before the constructor body runs, because one test replaces this delegate on the
    /// singleton and Dispose has to put it back.
    /// </summary>
    private readonly Func<string, long?>? _mainPlayerAttribute = BusinessManager.Instance.MainPlayerAttribute;
    private readonly FixMessageManager _service = FixMessageManager.Instance;
    private readonly FakeTableRows _rows = new();
    private readonly IUserDataEnvironment _before;
    private readonly IPartnerTableRows _partnerRowsBefore;

    public BusinessManagerTests()
    {
        // Both are saved before the facade's Init, which attaches itself and the configuration
        // tables to the service.
        _before = _service.Environment;
        _partnerRowsBefore = _service.PartnerRows;
        _service.BuildCaches();
        _ = BusinessManager.Instance;
        BusinessManager.Instance.Init();
        // Must follow Init, which sets ItemRows to the configuration tables and would overwrite
        // the fake.
        _service.ItemRows = _rows;
        UserManager.Instance.UpdateMainUserData(new UserData { playerRoleId = 9 });
    }

    public void Dispose()
    {
        BusinessManager.Instance.Release();
        BusinessManager.Instance.ClearData();
        _service.ReleaseCaches();
        _service.Environment = _before;
        _service.ItemRows = NoTableRows.Instance;
        _service.PartnerRows = _partnerRowsBefore;
        UserManager.Instance.Clear();
        // Dropping the instance gives the next test a red-point tree without the counts raised
        // here.
        Singletons.Forget<RedPointManager>();
        BusinessManager.Instance.MainPlayerAttribute = _mainPlayerAttribute;
    }

    private void Push(ulong id, long baseId, int space, long num = 1, ulong hero = 0) =>
        _service.HandleFixMessageCS(new Push().Whole("items:" + id, new ItemMD { ID = id, BaseID = baseId, SpaceID = space, Num = num, HeroID = hero }).Message);

    [Fact]
    public void A_wearable_bag_item_for_an_empty_slot_lights_the_equipment_red_point_and_wearing_it_puts_it_out()
    {
        _rows.Items[100] = new ItemRowView(4, 3, 0, 0);
        // The item asks for level 5 and the player below is exactly level 5, so the limit itself
        // counts as wearable.
        _rows.Equips[100] = new EquipRowView(Level: 5, JobBaseType: 0);
        using var world = new ManagerBed();
        world.MainPlayer(9, System.Numerics.Vector3.Zero, ("PlayerLevel", 5));

        Push(1, 100, ItemMDMgr.BagSpace);
        Assert.Equal(1, RedPointManager.Instance.GetRedPointCount(BusinessManager.EquipSlotRedPoint));

        // This is a second item, worn by hero 9, the logged-in role. Item 1 is still in the bag,
        // so the point goes out because the slot is filled and not because the bag is empty.
        Push(2, 100, ItemMDMgr.HeroEquipSpace, hero: 9);
        Assert.Equal(0, RedPointManager.Instance.GetRedPointCount(BusinessManager.EquipSlotRedPoint));
    }

    [Theory]
    [InlineData(700)]
    [InlineData(5)]
    [InlineData(2)]
    [InlineData(116)]
    public void Without_a_main_player_every_amount_is_0_even_of_items_in_the_bag(long id)
    {
        // Three of the item lie in the bag, so a 0 can only come from the missing main player and
        // not from an empty cache.
        Push(1, id, 2, num: 3);

        Assert.Equal(0, BusinessManager.Instance.GetCurrencyNum(id, false));
        Assert.False(BusinessManager.Instance.IsEnoughCurrency(id, 1));
    }

    [Fact]
    public void The_return_to_login_makes_the_facade_read_the_next_roles_records_instead_of_those_it_kept()
    {
        _service.HandleFixMessageCS(new Push().Whole("usersundry:1", new UserSundryMD { PID = 5 }).Message);
        // This read matters: it makes the facade keep the first role's record, which the login
        // event must then make it drop.
        Assert.Equal(5UL, BusinessManager.Instance.M_UserSundryMD!.PID);
        _service.ClearAllDatas();
        _service.HandleFixMessageCS(new Push().Whole("usersundry:1", new UserSundryMD { PID = 6 }).Message);

        Vexa.Client.Framework.GlobalEvent.OnBackLogin.Invoke(Vexa.Client.UI.AgainLoginType.AgainLogin);

        Assert.Equal(6UL, BusinessManager.Instance.M_UserSundryMD!.PID);
    }

    [Fact]
    public void Starting_the_facade_attaches_the_configuration_tables()
    {
        // The constructor replaced the item rows with the fake after its own Init, so Init is run
        // again to see what it attaches.
        BusinessManager.Instance.Init();

        Assert.IsType<LocalDataItemRows>(_service.ItemRows);
        Assert.IsType<LocalDataPartnerRows>(_service.PartnerRows);
    }

    [Fact]
    public void Amounts_are_item_counts_or_main_player_attributes_and_relogin_clears_the_item_flag()
    {
        // The same item lies in spaces 2 and 5, and the amount adds both: 3 + 4 = 7.
        Push(1, 700, 2, num: 3);
        Push(2, 700, 5, num: 4);
        BusinessManager.Instance.IsInitAllItem = true;

        Assert.Equal(0, BusinessManager.Instance.GetCurrencyNum(2, false));
        // Stands for a main player who has 50 under "Coin" and 0 under other names, so 50 for id 2
        // shows that the amount is read under that name.
        BusinessManager.Instance.MainPlayerAttribute = name => name == "Coin" ? 50 : 0;
        Assert.Equal(7, BusinessManager.Instance.GetCurrencyNum(700, false));
        Assert.Equal(50, BusinessManager.Instance.GetCurrencyNum(2, false));
        // The flag was set on the facade and is read here through the service's environment;
        // clearing the service's data resets it the other way round.
        Assert.True(_service.Environment.IsInitAllItem);

        _service.ClearAllDatas();

        Assert.False(BusinessManager.Instance.IsInitAllItem);
    }
}
