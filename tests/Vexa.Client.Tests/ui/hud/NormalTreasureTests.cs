/*
 * Checks how a treasure card presents a bag item and what its buttons set off. The constructor
 * pushes two items through the message service, starts the treasure module and loads the card from
 * its template; each test then calls SetData and reads the widgets, or invokes a click handler and
 * reads what the module listener and the system message queue received. The service, the module
 * manager, the listener and the queue are process-wide, so Dispose empties or releases them for
 * the next case.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.Tests.World.Support.Modules;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.Language;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>
/// Sharing this collection keeps xUnit from running these tests in parallel with others that touch
/// the same singletons.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class NormalTreasureTests : IDisposable
{
    /// <summary>
    /// Item 41 carries treasure data and item 42 carries none. An id that is never pushed, such as
    /// 99, stands for an item the player does not own.
    /// </summary>
    private const ulong MapItem = 41;
    private const ulong DiamondItem = 42;

    private readonly FixMessageManager _service = FixMessageManager.Instance;
    private readonly WidgetBed _bed = new();
    private readonly SceneObject _card;
    private readonly NormalTreasure _treasure;

    /// <summary>
    /// Runs before every single test case, since xUnit builds a new instance for each. Field
    /// initialisers come first, so the widget bed already exists when the template is loaded here.
    /// </summary>
    public NormalTreasureTests()
    {
        _service.BuildCaches();
        // The fractions and the negative Z tell truncation from flooring: 12.7 shows as 12 and
        // -8.9 as -8, not -9. The card's Y comes from the world Z, so the 3 must not appear.
        Push(MapItem, 50002, new TreasureData { TreasureMapID = 10001, TreasureInterID = 3, TreasurePos = new ProtoMsg.Vector3 { X = 12.7f, Y = 3f, Z = -8.9f } });
        Push(DiamondItem, 2, null);
        ModuleDef.Init();
        NativeModuleRegistry.Register<TreasureModule>();
        ModuleManager.Instance.Init(typeof(TreasureModule).Namespace!);
        ModuleManager.Instance.CreateModule(ModuleDef.Name.TreasureModule, null);
        ListeningModule.Heard.Clear();
        _card = UIRes.LoadTemplate("VexaWorld/Template/NormalTreasure")!;
        _treasure = _card.GetComponent<NormalTreasure>()!;
    }

    public void Dispose()
    {
        SceneObject.DestroyImmediate(_card);
        ModuleManager.Instance.ReleaseModule(ModuleDef.Name.TreasureModule, null);
        // Clearing after the module's release also drops anything heard during that release.
        ListeningModule.Heard.Clear();
        // Drains the queue to the end, because a message left over would be taken by a later test
        // as its own.
        while (DisplayProcessDispenser.Instance.TakeSystemMessage() is not null)
        {
        }
        _service.ReleaseCaches();
        _bed.Dispose();
    }

    /// <summary>
    /// An advanced map blanks the position but keeps the map name. Type 3 hides the card although
    /// position and frame are still filled in. An item without treasure data shows 0, 0, while an
    /// unknown item shows no position at all and a different frame.
    /// </summary>
    [Theory]
    [InlineData(1, MapItem, false, true, "Goto", "X:12   Y:-8", "Bag_Grid_sq4")]
    [InlineData(2, MapItem, false, true, "User", "X:12   Y:-8", "Bag_Grid_sq4")]
    [InlineData(1, MapItem, true, true, "Goto", "", "Bag_Grid_sq4")]
    [InlineData(2, DiamondItem, false, true, "User", "X:0   Y:0", "Bag_Grid_sq5")]
    [InlineData(3, MapItem, false, false, "", "X:12   Y:-8", "Bag_Grid_sq4")]
    [InlineData(1, 99UL, false, false, "", "", "Bag_Grid_sq3")]
    public void The_card_shows_the_items_map_spot_and_quality_frame(int type, ulong item, bool advanced, bool shown, string button, string position, string frame)
    {
        _treasure.SetData(type, item, advanced);
        _bed.Frames(3);

        Assert.Equal(shown, _card.ActiveSelf);
        Assert.Equal((Text(button), position), (_treasure.mBtnTex!.Value, _treasure.mPosition!.Value));
        // The null-conditional read turns a missing sprite into a failed comparison instead of an
        // exception.
        Assert.Equal(frame + ".png", _treasure.mDiIcon!.Sprite?.Name);
        Assert.Equal(item == MapItem ? Text("SceneMap_Name_10001") : string.Empty, _treasure.mMapName!.Value);
    }

    /// <summary>
    /// The expected visibility is the reverse of the advanced flag: the ordinary map leaves the
    /// card up after use, the advanced one takes it down.
    /// </summary>
    [Theory]
    [InlineData(true, "UserCrystalBall", false)]
    [InlineData(false, "UserCrystalBall2", true)]
    public void Using_the_map_asks_to_open_it_and_only_an_advanced_map_hides_the_card(bool advanced, string messageKey, bool stays)
    {
        _treasure.SetData(NormalTreasure.UseItem, MapItem, advanced);
        Assert.True(_treasure.IsUsing);

        _treasure.mGoto!.OnClick!.Invoke(_treasure.mGoto.SceneObject);

        // The 41 in the recorded call is the item's id, so this also proves which item the card
        // passes on.
        Assert.Equal(["TreasureModule.OnOpenTreasureMapReq(41)"], ListeningModule.Heard);
        Assert.Equal(Text(messageKey), DisplayProcessDispenser.Instance.TakeSystemMessage());
        Assert.Equal(stays, _card.ActiveSelf);
    }

    [Fact]
    public void Going_to_a_dig_spot_on_another_map_asks_the_task_path_finding_for_it()
    {
        // Both hooks are static, so their old values are kept here and put back in the finally
        // block even when the assertion fails.
        var sceneOf = Vexa.Client.Tasks.TaskSceneSources.SceneID;
        var neighbours = BusinessManager.Neighbours;
        BusinessManager.Neighbours = VexaProject.Module.BusinessNeighbours.Instance;
        Vexa.Client.Tasks.TaskHelper.Init();
        // The item's spot lies on map 10001, so reporting 10002 as the current scene makes the
        // target another map.
        Vexa.Client.Tasks.TaskSceneSources.SceneID = () => 10002;
        try
        {
            _treasure.SetData(NormalTreasure.GoAndDig, MapItem, false);

            _treasure.mGoto!.OnClick!.Invoke(_treasure.mGoto.SceneObject);

            // With no role to open the map, the path finding answers for map 10001 that it is locked.
            Assert.Contains(_bed.Log.TextsAt(LogLevel.Warning), line => line.Contains("地图未解锁 mapID=10001", StringComparison.Ordinal));
        }
        finally
        {
            Vexa.Client.Tasks.TaskSceneSources.SceneID = sceneOf;
            BusinessManager.Neighbours = neighbours;
            Vexa.Client.Tasks.TaskHelper.Release();
        }
    }

    [Fact]
    public void Closing_abandons_the_dig_and_hides_the_card()
    {
        _treasure.SetData(NormalTreasure.GoAndDig, MapItem, false);

        _treasure.mClose!.OnClick!.Invoke(_treasure.mClose.SceneObject);

        // Comparing the whole list also proves that nothing else was heard since the constructor
        // cleared it.
        Assert.Equal(["TreasureModule.OnBreakDigTreasureReq()"], ListeningModule.Heard);
        Assert.False(_card.ActiveSelf);
        Assert.False(_treasure.IsUsing);
    }

    /// <summary>
    /// An empty key is returned unchanged, which lets a theory row use "" for a button without a
    /// caption.
    /// </summary>
    private static string Text(string key) => key.Length == 0 ? key : LanguageManager.Instance.GetLanguageByKey(key);

    /// <summary>
    /// Delivers one bag item as a pushed record keyed by its id, so the card finds it through the
    /// service's caches. A null treasure gives an item without a dig spot.
    /// </summary>
    private void Push(ulong id, long baseId, TreasureData? treasure) =>
        _service.HandleFixMessageCS(new Push().Whole("items:" + id, new ItemMD { ID = id, BaseID = baseId, SpaceID = ItemMDMgr.BagSpace, Num = 1, TData = treasure }).Message);
}
