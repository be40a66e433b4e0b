/*
 * Tests the minimap's dots for nearby units on a bare MiniMapWidget, which is added to a scene
 * object and given its layers by hand instead of being opened through the UI. The constructor
 * creates the main player in faction 1 and sets the map extent. Tests then spawn units, let the
 * widget collect them with InitAoiMonster or InitSpaceArena, and look up the resulting dots by
 * unit ID.
 */
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The minimap's dots of the units the world holds: secret-space monsters and arena opponents.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MiniMapUnitDotTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly SceneObject _root = new("MiniMap");
    private readonly MiniMapWidget _widget;

    public MiniMapUnitDotTests()
    {
        _bed.Base.PutSampleTables();
        var player = _bed.MainPlayer(1, Vector3.Zero);
        // Monster makes a unit hostile by listing this faction among those it opposes.
        player.M_Curr!.Faction = 1;
        _widget = _root.AddComponent<MiniMapWidget>();
        _widget.m_miniMapMonsterRoot = Layer("Monsters");
        _widget.m_miniMapSpaceArenaRoot = Layer("Arena");
        _widget.m_pvpRedItem = Layer("RedDot");
        // With this extent a world point (x, z) lands at (2x - 200, 2z - 100).
        _widget.SetMapExtent(200, 100, 1f);
    }

    public void Dispose()
    {
        SceneObject.DestroyImmediate(_root);
        _bed.Dispose();
    }

    /// <summary>
    /// Kind and hostility must both fit: 30001 and 30002 get a dot when hostile, while 30003 and
    /// 99999 get none even then.
    /// </summary>
    [Theory]
    [InlineData(30001u, true, true)]
    [InlineData(30002u, true, true)]
    [InlineData(30003u, true, false)]
    [InlineData(30001u, false, false)]
    [InlineData(99999u, true, false)]
    public void Only_hostile_ordinary_and_elite_monsters_get_a_dot(uint monster, bool hostile, bool dot)
    {
        Monster(50, monster, hostile, new Vector3(30, 0, 40));

        _widget.InitAoiMonster();

        Assert.Equal(dot, _widget.MonsterAoiList.ContainsKey(50));
        if (dot)
        {
            // The point (30, 40) becomes (-140, -20).
            Assert.Equal(_widget.GetPos(30, 40), _widget.MonsterAoiList[50].AnchoredPosition);
        }
    }

    [Fact]
    public void A_monster_dot_follows_its_monster_and_goes_when_it_leaves_or_the_layer_clears()
    {
        Monster(50, 30001u, true, new Vector3(30, 0, 40));
        Monster(51, 30002u, true, new Vector3(10, 0, 10));
        _widget.InitAoiMonster();
        var first = _widget.MonsterAoiList[50];

        _widget.UpdateAoiMiniMapMonster(50, new Vector3(60, 0, 20));
        Assert.Equal(_widget.GetPos(60, 20), first.AnchoredPosition);

        // A leaving monster takes only its own dot along; the one for 51 lives on until the whole
        // layer is cleared.
        _widget.OnMonsterAddDelete(50, false);
        Assert.True(first.IsDestroyed);
        var second = _widget.MonsterAoiList[51];
        _widget.ClearAoiMonster();

        Assert.True(second.IsDestroyed);
        Assert.Empty(_widget.MonsterAoiList);
        Assert.Equal(0, _widget.m_miniMapMonsterRoot!.Transform.ChildCount);
    }

    [Fact]
    public void Every_other_player_of_the_arena_gets_an_enemy_dot_and_monsters_do_not()
    {
        _bed.Spawn(60, "Player", ("Position", new Vector3(20, 0, 30)));
        // This monster is hostile and would get a dot in the monster layer, so its absence shows
        // that the arena layer goes by unit type.
        Monster(61, 30001u, true, new Vector3(50, 0, 50));

        _widget.InitSpaceArena();

        Assert.Equal([60UL], _widget.SpaceArenaImages.Keys);
        Assert.Equal(_widget.GetPos(20, 30), _widget.SpaceArenaImages[60].AnchoredPosition);
        _widget.ClearSpaceArena();
        Assert.Empty(_widget.SpaceArenaImages);
        Assert.Equal(0, _widget.m_miniMapSpaceArenaRoot!.Transform.ChildCount);
    }

    private void Monster(ulong id, uint row, bool hostile, Vector3 at)
    {
        var monster = _bed.Spawn(id, "Monster", ("Position", at), ("Index", row))!;
        monster.M_Curr!.OpposingFaction = hostile ? [1] : [];
        // The position is given at the spawn and again on the data, so both hold the same point
        // when the widget reads it.
        monster.M_Curr.SetCurrentPos(at);
    }

    private RectTransform Layer(string name)
    {
        var layer = new SceneObject(name);
        // Layers hang under the root, so destroying the root in Dispose takes them and their dots
        // along.
        layer.Transform.SetParent(_root.Transform, false);
        var rect = layer.AddComponent<RectTransform>();
        return rect;
    }
}
