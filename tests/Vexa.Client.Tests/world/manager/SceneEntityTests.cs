/*
 * Checks the entities the client makes itself from a map's scene data, and the rules that show or
 * hide them. The constructor lays down the table rows, two condition groups with known answers and
 * a small scene; the two InitCreate methods then turn that scene into entities with ids built from
 * their index. Visibility is worked out from the conditions when SetAllNpcIsVisiable runs, while
 * hiding by kind acts on entities directly through SetEntityHide.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Services;
using Vexa.Client.Tests.Services.Function;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>The NPCs and objects of the map's scene data, their visibility, and hiding entities by kind.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SceneEntityTests : IDisposable
{
    private const int HiddenGroup = 901;
    private const int MetGroup = 902;

    private readonly ManagerBed _bed = new();
    /// <summary>
    /// HiddenGroup is never met. MetGroup is met only when the first argument is 3, which is the
    /// scene Index of the mine below, so the object shows only if its check passes that value
    /// along.
    /// </summary>
    private readonly CheckerConditions _conditions = new((HiddenGroup, (_, _, _) => false), (MetGroup, (_, _, args) => args is [3, ..]));

    public SceneEntityTests()
    {
        _bed.PutTable("Npc", $$"""[{"ID": 20001, "TriggerRange": 300, "ShowType": 0, "ShowCondition": {{HiddenGroup}}}, {"ID": 5, "ShowType": 9}]""");
        _bed.PutTable("Interact", $$"""[{"ID": 40001, "TriggerRange": 200, "ShowType": 2, "ShowCondition": {{MetGroup}}}]""");
        // Entry 13 has NpcID 4294967301, which is 2 to the power 32 plus 5 and becomes 5 in 32
        // bits. Entry 14 has a WaveID and is not made at the start. The mine's key is 12 but its
        // Index is 3, which shows that ids come from Index.
        ManagerBed.Scene("""
            {
              "Npcs": {
                "12": { "Index": 12, "NpcID": 20001, "Rotation": 0, "Position": { "x": 1, "y": 0, "z": 2 } },
                "13": { "Index": 13, "NpcID": 4294967301, "Rotation": 90 },
                "14": { "Index": 14, "NpcID": 20001, "Rotation": 180, "WaveID": 3 },
                "15": { "Index": 15, "NpcID": 20001, "Rotation": 180 }
              },
              "Mines": { "12": { "Index": 3, "MineID": 40001, "Rotation": 0 } }
            }
            """);
    }

    public void Dispose()
    {
        _conditions.Dispose();
        _bed.Dispose();
    }

    private GameManager World => _bed.World;

    [Fact]
    public void Scene_npcs_and_objects_are_made_by_the_client_with_their_ids_index_and_client_yaw()
    {
        World.InitCreateSceneNPCEntity();
        World.InitCreateSceneObjectEntity();

        // NPC ids are 1000000 plus the index and object ids 2000000 plus it, so the two kinds
        // cannot clash at these indexes.
        Assert.Equal([1000012ul, 1000013ul, 1000015ul, World.GetInterEntityID(3)], World.m_mapEntityCtrlCopy.Keys);
        Assert.Equal(2000003ul, World.GetInterEntityID(3));
        var attrs = World.m_mapEntityData[1000012].Attrs!;
        // The yaw is 90 minus the scene's rotation: 0 gives 90 here, and below 90 gives 0 and 180
        // gives -90.
        Assert.Equal((20001u, 90, 12), (attrs.GetUIntValue("Index"), attrs.GetIntValue("Rot"), attrs.GetIntValue("SpaceIndex")));
        Assert.Equal(new Vector3(1, 0, 2), World.GetEntityPosById(1000012));
        Assert.Equal((5u, 0), (World.m_mapEntityData[1000013].Attrs!.GetUIntValue("Index"), World.m_mapEntityData[1000013].Attrs!.GetIntValue("Rot")));
        Assert.Equal(-90, World.m_mapEntityData[1000015].Attrs!.GetIntValue("Rot"));
        Assert.All(World.M_listEntityCtrl, controller => Assert.False(controller.IsServerAOI));
    }

    /// <summary>
    /// Group 0 means no condition and is met, and so is 12345, which no checker knows; -1 is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(HiddenGroup, false)]
    [InlineData(12345, true)]
    public void A_condition_group_test_for_the_main_player(int group, bool met) => Assert.Equal(met, World.IsConditionMete(group, null));

    [Fact]
    public void All_npcs_and_objects_take_their_configured_visibility_and_the_windows_are_told()
    {
        World.InitCreateSceneNPCEntity();
        World.InitCreateSceneObjectEntity();
        // The scene NPCs ask for their views in the first step; visibility counts from then on.
        World.EnterFrame(1);
        var refreshed = 0;
        Action<object?> listener = _ => refreshed++;
        GlobalEvent.RefreshAllNPCVisiableRet.AddListener(listener);
        try
        {
            World.SetAllNpcIsVisiable();
        }
        finally
        {
            GlobalEvent.RefreshAllNPCVisiableRet.RemoveListener(listener);
        }

        // NPC 12 uses row 20001 with the group that is never met, while 13 uses row 5, which names
        // no condition and so stays visible.
        Assert.False(Assert.IsType<GameNPCCtrlGroup>(World.GetEntityCtr(1000012)).IsShow);
        Assert.True(Assert.IsType<GameNPCCtrlGroup>(World.GetEntityCtr(1000013)).IsShow);
        var obj = Assert.IsType<ObjectCtrlGroup>(World.GetEntityCtr(2000003));
        Assert.True(obj.IsShow);
        Assert.False(obj.HasService);
        Assert.Equal(1, refreshed);
        Assert.Contains("ObjectInteractiveModule.OnUpdateService()", _bed.ModuleMessages);
    }

    [Fact]
    public void Hiding_by_kind_skips_the_main_player_and_other_kinds()
    {
        var main = _bed.MainPlayer(1, Vector3.Zero).M_Curr!;
        var player = _bed.Spawn(2, "Player")!.M_Curr!;
        var monster = _bed.Spawn(3, "Monster")!.M_Curr!;
        var calls = new List<string>();
        main.ActionOnStartHidden = force => calls.Add("main " + force);
        player.ActionOnStartHidden = force => calls.Add("player " + force);
        player.ActionOnStopHidden = force => calls.Add("player shown " + force);
        monster.ActionOnStartHidden = force => calls.Add("monster " + force);

        // The main player is of the Player kind too, yet only entity 2 may be hidden; its
        // callbacks get False both when hidden and when shown again.
        World.SetEntityHide(true, [E_EntityType.Player]);
        World.SetEntityHide(false, [E_EntityType.Player]);

        Assert.Equal(["player False", "player shown False"], calls);
    }
}
