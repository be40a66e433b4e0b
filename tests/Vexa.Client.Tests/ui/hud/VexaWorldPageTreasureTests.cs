/*
 * Checks which treasure aid VexaWorldPage shows: the pointer in _treasureBtn, the pendant in
 * _normalTreasure, or neither. The constructor makes a map current, builds the object tree, lets
 * the page find its parts and then adds the main player. A test stores a record in the player's
 * attributes or bag and calls the matching handler itself, as storing alone is not relied on to
 * notify the page. The handlers work from the stored records, so the record has to be in place
 * before the call.
 */
using ProtoMsg;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The world page's treasure pendant and pointer over the main player's current treasure.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class VexaWorldPageTreasureTests : IDisposable
{
    /// <summary>
    /// The id of the map the constructor makes current. Tests use 10002 for a treasure that lies
    /// elsewhere.
    /// </summary>
    private const int TreasureMap = 10001;

    private readonly ManagerBed _bed = new();
    private readonly VexaWorldPage _page;
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the map that was current
    /// before the body replaces it.
    /// </summary>
    private readonly GameMap? _previousMap = GameManager.Instance.m_map;
    private readonly EntityCtrlBase _player;

    public VexaWorldPageTreasureTests()
    {
        _bed.Base.PutSampleTables();
        // Item 600 is a treasure map shown by the pointer (sub type 1), item 601 one dug through the pendant (sub type 0).
        _bed.PutTable("Item", """[ { "Id": 600, "ItemType": 20, "SubType": 1 }, { "Id": 601, "ItemType": 20, "SubType": 0 } ]""");
        GameManager.Instance.m_map = new GameMap { mapData = new MapData { MapID = TreasureMap, SpaceType = SpaceType.SpaceScene } };
        var root = new SceneObject("VexaWorld/VexaWorldPage");
        _page = root.AddComponent<VexaWorldPage>();
        _page.M_MiddleRightRoot = Child(root, "MiddleRightRoot");
        var treasures = Child(_page.M_MiddleRightRoot.SceneObject, "TreasureRoot").SceneObject;
        // Both components have to be in the tree before OnPanelCreated, since nothing else here
        // fills _normalTreasure and _treasureBtn.
        Child(treasures, "NormalTreasure").SceneObject.AddComponent<NormalTreasure>();
        Child(treasures, "AdvancedTreasure").SceneObject.AddComponent<AdvancedTreasure>();
        _page.OnPanelCreated();
        _player = _bed.MainPlayer(1, Vector3.Zero);
    }

    public void Dispose()
    {
        // Some tests switch the item rows to the local table. Resetting them here covers those
        // tests even when one fails midway.
        FixMessageManager.Instance.ItemRows = NoTableRows.Instance;
        SceneObject.DestroyImmediate(_page.SceneObject);
        // The test's map made its logics, which listen until it is released.
        GameManager.Instance.ReleaseMap();
        // The earlier map returns only after ReleaseMap, which works on the current map and would
        // otherwise release the wrong one.
        GameManager.Instance.m_map = _previousMap;
        _bed.Dispose();
    }

    /// <summary>
    /// Item 600 shows the pointer only if its treasure lies on the current map; on 10002 neither
    /// aid appears. Item 601 shows the pendant.
    /// </summary>
    [Theory]
    [InlineData(600L, TreasureMap, true, false)]
    [InlineData(600L, 10002, false, false)]
    [InlineData(601L, TreasureMap, false, true)]
    public void The_current_treasure_shows_the_pointer_on_its_map_or_the_pendant_in_the_world(long baseId, int treasureMap, bool pointer, bool pendant)
    {
        Treasure(baseId, treasureMap, interaction: 3);

        _page.OnCurTreasureChange(VexaWorldPage.CurTreasureKey, null);

        Assert.Equal((pointer, pendant), (_page._treasureBtn!.SceneObject.ActiveSelf, _page._normalTreasure!.SceneObject.ActiveSelf));
        if (pointer)
        {
            // The target is the position stored by Treasure, (4, 0, 6), converted from the
            // message's vector type to the numeric one.
            Assert.Equal(new Vector3(4, 0, 6), _page._treasureBtn.mTargetPosition);
        }
    }

    [Fact]
    public void Arranging_the_page_for_the_loaded_map_shows_the_treasure_aid_last()
    {
        Treasure(601, TreasureMap, interaction: 3);
        _page.OnCurTreasureChange(VexaWorldPage.CurTreasureKey, null);
        // Confirms that the pointer is hidden first, so that its appearance below can only come
        // from arranging the page.
        Assert.False(_page._treasureBtn!.SceneObject.ActiveSelf);
        // This replaces the stored treasure without calling its handler, so the page does not
        // learn of it until the map load completes.
        Treasure(600, TreasureMap, interaction: 3);

        _page.OnSceneMapLoadComplete(TreasureMap);

        Assert.True(_page._treasureBtn!.SceneObject.ActiveSelf);
        _page.UpdatePvpSignStatus(2);
        Assert.Equal(2, _page.PVPSignUpStatus);
    }

    [Fact]
    public void An_interaction_starting_hides_the_pendant()
    {
        Treasure(601, TreasureMap, interaction: 3);
        _page.OnCurTreasureChange(VexaWorldPage.CurTreasureKey, null);
        // The pendant must be visible beforehand, or finding it hidden at the end would prove
        // nothing.
        Assert.True(_page._normalTreasure!.SceneObject.ActiveSelf);

        // The interaction id goes into the attributes as well as into the call, so the two agree
        // whichever of them the handler reads.
        _player.EntityData!.Attrs!.CacheULongMap(VexaWorldPage.InteractIdKey, 7);
        _page.OnInterChange(VexaWorldPage.InteractIdKey, 7UL);

        Assert.False(_page._normalTreasure.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Living_guards_withhold_the_dig_and_their_deaths_give_it_back()
    {
        var treasure = Treasure(601, TreasureMap, interaction: 3);
        // One guard, id 11, with none dead: 0 of 1 keeps the dig withheld.
        var guards = new TreMonID { ETreID = 9, DeadNum = 0 };
        guards.MonIDS.Add(11);
        _player.EntityData!.Attrs!.CacheProtoMap(VexaWorldPage.TreasureMonidKey, guards);

        _page.OnTreasureMonidChange(VexaWorldPage.TreasureMonidKey, null);
        // The page writes 0 into the cached treasure itself, which is why the change shows on the
        // test's own reference. The withheld id 3 is kept in GveTreasureInterID for later.
        Assert.Equal((0, 3), (treasure.TreasureInterID, _page.GveTreasureInterID));

        // The cached guard record is this same object, so raising its count is enough. With 1 of 1
        // dead, the saved id 3 goes back into the treasure.
        guards.DeadNum = 1;
        _page.OnTreasureMonidChange(VexaWorldPage.TreasureMonidKey, null);
        Assert.Equal(3, treasure.TreasureInterID);
    }

    [Fact]
    public void A_dig_end_offers_the_first_map_of_its_kind_when_none_lies_on_this_map()
    {
        // The bag's type lookups read the item table through the records service.
        FixMessageManager.Instance.ItemRows = new LocalDataItemRows();
        // The treasure lies on 10002 while the current map is 10001, so no bag item matches this
        // map and the first one carrying a treasure is offered.
        var elsewhere = new TreasureData { TreasureEID = 51, TreasureMapID = 10002, SubType = 1 };
        _bed.PushRecords(new Push()
            .Whole("items:50", new ItemMD { ID = 50, BaseID = 601, SpaceID = Vexa.Client.Net.ItemMDMgr.BagSpace, Num = 1 })
            .Whole("items:51", new ItemMD { ID = 51, BaseID = 600, SpaceID = Vexa.Client.Net.ItemMDMgr.BagSpace, Num = 1, TData = elsewhere }));

        _page.OnEndTreasure(0);

        var pendant = _page._normalTreasure!;
        // Item 50 carries no treasure and is passed over; item 51's treasure is an advanced one.
        Assert.Equal((NormalTreasure.UseItem, true, true), (pendant.Type, pendant.IsAdvance, pendant.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_dig_end_with_only_maps_that_carry_no_treasure_offers_nothing()
    {
        FixMessageManager.Instance.ItemRows = new LocalDataItemRows();
        _bed.PushRecords(new Push().Whole("items:50", new ItemMD { ID = 50, BaseID = 601, SpaceID = Vexa.Client.Net.ItemMDMgr.BagSpace, Num = 1 }));
        // The pendant first gets an offer, so that the cleared type and hidden object below are a
        // real change.
        _page._normalTreasure!.SetData(NormalTreasure.GoAndDig, 50, false);

        _page.OnEndTreasure(0);

        Assert.Equal((0, false), (_page._normalTreasure.Type, _page._normalTreasure.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_dig_end_offers_the_map_whose_treasure_lies_here_before_earlier_maps_of_its_kind()
    {
        FixMessageManager.Instance.ItemRows = new LocalDataItemRows();
        var here = new TreasureData { TreasureEID = 52, TreasureMapID = TreasureMap, SubType = 0 };
        // This treasure belongs to the earlier item 50 and lies on another map. Taking the first
        // item found would offer it and make IsAdvance true.
        var elsewhere = new TreasureData { TreasureEID = 50, TreasureMapID = 10002, SubType = 1 };
        _bed.PushRecords(new Push()
            .Whole("items:50", new ItemMD { ID = 50, BaseID = 600, SpaceID = Vexa.Client.Net.ItemMDMgr.BagSpace, Num = 1, TData = elsewhere })
            .Whole("items:52", new ItemMD { ID = 52, BaseID = 601, SpaceID = Vexa.Client.Net.ItemMDMgr.BagSpace, Num = 1, TData = here }));

        _page.OnEndTreasure(0);

        // Item 52, a normal map, and not item 50, the first of the bag, an advanced one whose treasure lies elsewhere.
        var pendant = _page._normalTreasure!;
        Assert.Equal((NormalTreasure.UseItem, false, true), (pendant.Type, pendant.IsAdvance, pendant.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_dig_end_away_from_the_open_world_is_held_and_a_later_one_replaces_it()
    {
        // A mirror space is not the open world, so a dig end arriving here is stored and the
        // pendant is left alone.
        GameManager.Instance.m_map = new GameMap { mapData = new MapData { MapID = 14001, SpaceType = SpaceType.SpaceMirror } };
        try
        {
            _page.OnEndTreasure(2);
            _page.OnEndTreasure(1);

            // Only one value is held: the 1 from the second call has replaced the 2 from the
            // first.
            Assert.Equal(1, BusinessManager.Instance.DigTreasureEndNtfCacheType);
            Assert.Equal(0, _page._normalTreasure!.Type);
        }
        finally
        {
            // The cache is set to -1 and not 0, because 0 is itself a type that a dig end can
            // carry.
            BusinessManager.Instance.DigTreasureEndNtfCacheType = -1;
        }
    }

    [Fact]
    public void A_guard_record_without_a_treasure_is_ignored_and_one_without_guards_counts_as_all_dead()
    {
        var treasure = Treasure(601, TreasureMap, interaction: 3);
        var attrs = _player.EntityData!.Attrs!;
        // A treasure id of 0 marks a record that belongs to no treasure. The living guard added
        // next must then have no effect, so the dig stays at 3 and nothing is saved.
        var guards = new TreMonID { ETreID = 0 };
        guards.MonIDS.Add(11);
        attrs.CacheProtoMap(VexaWorldPage.TreasureMonidKey, guards);
        _page.OnTreasureMonidChange(VexaWorldPage.TreasureMonidKey, null);
        Assert.Equal((3, 0), (treasure.TreasureInterID, _page.GveTreasureInterID));

        // The same guards now name a treasure, so the living one withholds the dig.
        guards.ETreID = 9;
        _page.OnTreasureMonidChange(VexaWorldPage.TreasureMonidKey, null);
        Assert.Equal(0, treasure.TreasureInterID);

        // With no guard ids, 0 dead of 0 counts as all dead, and the saved id 3 returns.
        attrs.CacheProtoMap(VexaWorldPage.TreasureMonidKey, new TreMonID { ETreID = 9 });
        _page.OnTreasureMonidChange(VexaWorldPage.TreasureMonidKey, null);
        Assert.Equal(3, treasure.TreasureInterID);
    }

    /// <summary>
    /// Stores bag item 50 and a current treasure whose TreasureEID is also 50, which ties the
    /// treasure to the item whose BaseID decides its kind. A second call replaces both. The
    /// returned object is the cached one, so tests can see the page's changes on it. No handler is
    /// called here.
    /// </summary>
    private TreasureData Treasure(long baseId, int map, int interaction)
    {
        _bed.PushRecords(new Push().Whole("items:50", new ItemMD { ID = 50, BaseID = baseId, SpaceID = Vexa.Client.Net.ItemMDMgr.BagSpace, Num = 1 }));
        var treasure = new TreasureData { TreasureEID = 50, TreasureMapID = map, TreasureInterID = interaction, TreasurePos = new ProtoMsg.Vector3 { X = 4, Y = 0, Z = 6 } };
        _player.EntityData!.Attrs!.CacheProtoMap(VexaWorldPage.CurTreasureKey, treasure);
        return treasure;
    }

    private static Transform Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child.Transform;
    }
}
