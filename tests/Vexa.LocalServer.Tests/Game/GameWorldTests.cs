/*
 * Tests the game world's moving units, residents, combat reach and respawning, and checks the
 * server's constants against the JSON content the client uses. Movement and respawn tests build a
 * WorldUnit or a GameWorld and push it forward with Step, so time is only what they pass in, and
 * they judge the positions or the enter, update and leave messages that come back. Combat tests
 * load a SkillBook and monster tables, find targets with FindTargets and apply damage with Hurt.
 * Content tests open documents through ContentDocument and compare them with AttributeIndex and
 * SampleWorld. The class has no fields, so the tests share no state and can run in any order.
 */
using System.Numerics;
using System.Text.Json;
using Microsoft.Extensions.Logging.Abstractions;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

public sealed class GameWorldTests
{
    [Fact]
    public void A_looping_unit_comes_back_to_its_start_and_a_one_way_unit_stops_at_its_end()
    {
        // The corners form a square with 2 m sides, so one lap is 8 m: at speed 1, the 80 steps of
        // 0.1 s below make exactly one lap. The one-way unit has only 3 m to go and is done after
        // about 30 steps, which leaves some 50 steps in which it must stay put.
        var loop = new WorldUnit(1, WorldUnitKind.Monster, 30001, "m", [new(0, 0, 0), new(2, 0, 0), new(2, 0, 2), new(0, 0, 2)], 1f, loops: true);
        var once = new WorldUnit(2, WorldUnitKind.Player, 201, "p", [new(0, 0, 0), new(3, 0, 0)], 1f, loops: false);

        for (var i = 0; i < 80; i++)
        {
            loop.Step(0.1f);
            once.Step(0.1f);
        }

        // Eighty additions of 0.1f build up rounding error, so the lap is compared within a
        // millimetre. The one-way unit is compared exactly, because it must end on its last corner
        // and not a fraction before or beyond it.
        Assert.True(System.Numerics.Vector3.Distance(new(0, 0, 0), loop.Position) < 1e-3f);
        Assert.True(once.Arrived);
        Assert.Equal(new System.Numerics.Vector3(3, 0, 0), once.Position);
        // Step's result tells whether the unit moved, so a unit that has arrived must answer
        // false.
        Assert.False(once.Step(0.1f));
    }

    [Fact]
    public void The_elder_stands_at_its_scene_entry_with_its_space_index_and_a_talk_counts_anywhere_along_its_client_patrol()
    {
        var elder = SampleWorld.CreateResidents().Single(unit => unit.ConfigId == SampleTasks.Elder);
        // Read before Step, so that the comparison with the first patrol corner concerns the place
        // where the Elder enters.
        var start = elder.Position;
        // Five seconds would be ample to leave the corner if the server walked him. It must not:
        // the client plays the patrol, and the server only widens the place where a talk counts.
        var moved = elder.Step(5f);
        var props = elder.EnterProps().Prop.Prop;
        var place = SampleWorld.TalkPlace(elder);

        Assert.False(moved);
        Assert.Equal(SampleWorld.ElderPatrol[0], start);
        Assert.Contains(props, prop => prop.Index == AttributeIndex.SpaceIndex && prop.Int32Value == SampleWorld.ElderSpaceIndex);
        // A player may stand TalkRange beyond a corner, on the side away from the centre. The
        // range must therefore cover the corner's distance from the centre plus TalkRange, for
        // each corner of the patrol.
        Assert.All(SampleWorld.ElderPatrol, corner => Assert.True(System.Numerics.Vector3.Distance(corner, place.Position) + SampleTasks.TalkRange <= place.Range + 1e-3f));
        // The counterpart to the check above: the widened range still has to refuse a player who
        // is far from the patrol.
        Assert.True(System.Numerics.Vector3.Distance(new(20, 0, -12), place.Position) > place.Range);
    }

    [Fact]
    public void Monsters_enter_on_the_side_the_players_faction_opposes_and_other_residents_name_no_faction()
    {
        var residents = SampleWorld.CreateResidents();
        // The cast to a nullable type makes a missing faction come out as null instead of 0, which
        // could pass for a real value. SingleOrDefault also throws if a unit carries the property
        // twice.
        static uint? FactionOf(WorldUnit unit) =>
            unit.EnterProps().Prop.Prop.Where(prop => prop.Index == AttributeIndex.Faction).Select(prop => (uint?)prop.Uint32Value).SingleOrDefault();

        // Assert.All passes on an empty sequence, so without this line the monster check would
        // succeed with no monsters at all.
        Assert.Contains(residents, unit => unit.Kind == WorldUnitKind.Monster);
        Assert.All(residents.Where(unit => unit.Kind == WorldUnitKind.Monster), monster => Assert.Equal(2u, FactionOf(monster)));
        Assert.All(residents.Where(unit => unit.Kind != WorldUnitKind.Monster), unit => Assert.Null(FactionOf(unit)));
    }

    [Theory]
    [InlineData(30001, SampleWorld.WolfLevel)]
    [InlineData(30002, SampleWorld.EliteLevel)]
    [InlineData(30003, SampleWorld.GuardianLevel)]
    public void Every_monster_enters_with_its_level_for_the_box_over_its_head(uint monster, int level)
    {
        var monsters = SampleWorld.CreateResidents().Where(unit => unit.Kind == WorldUnitKind.Monster && unit.ConfigId == monster).ToList();

        Assert.NotEmpty(monsters);
        Assert.All(monsters, unit => Assert.Equal(level,
            unit.EnterProps().Prop.Prop.Where(prop => prop.Index == AttributeIndex.EntityLevel).Select(prop => (int?)prop.Int32Value).SingleOrDefault()));
    }

    /// <summary>
    /// The constants must equal the document's startIndex plus the property's own index. Were
    /// startIndex 100 and the property's index 3, the constant would have to be 103; a change to
    /// either number in the content shows up here.
    /// </summary>
    [Theory]
    [InlineData("Player", "Name", AttributeIndex.Name)]
    [InlineData("Player", "Position", AttributeIndex.Position)]
    [InlineData("Player", "Rot", AttributeIndex.Rot)]
    [InlineData("Player", "CurMapID", AttributeIndex.CurMapID)]
    [InlineData("Player", "PlayerLevel", AttributeIndex.PlayerLevel)]
    [InlineData("Battle", "TruthSpeed", AttributeIndex.TruthSpeed)]
    [InlineData("Battle", "curHp", AttributeIndex.CurHp)]
    [InlineData("Battle", "Job", AttributeIndex.Job)]
    [InlineData("Battle", "Faction", AttributeIndex.Faction)]
    [InlineData("Battle", "PathPoses", AttributeIndex.PathPoses)]
    [InlineData("Battle", "CurrPathIndex", AttributeIndex.CurrPathIndex)]
    [InlineData("TinyEntity", "Index", AttributeIndex.Index)]
    public void The_sync_indices_are_those_of_the_attribute_documents(string document, string attribute, uint index)
    {
        using var json = ContentDocument("Config", "AOIJson", document + ".json");
        var start = json.RootElement.GetProperty("startIndex").GetUInt32();
        var own = json.RootElement.GetProperty("props").GetProperty(attribute).GetProperty("index").GetUInt32();
        Assert.Equal(index, start + own);
    }

    [Fact]
    public void The_valley_guardian_outlasts_ten_wolves_worth_of_hits_and_once_killed_stays_gone_for_minutes_while_a_wolf_is_back_in_seconds()
    {
        var world = new GameWorld();
        // Taken from the world's own unit, so the ten-wolves measure follows any change to the
        // wolf's health.
        long wolfHealth = world.Resident(SampleWorld.NearWolfId)!.MaxHp;
        Assert.False(world.Hurt(SampleWorld.GuardianId, 10 * wolfHealth)!.Killed);
        // The largest possible blow must kill without overflowing the health arithmetic, even
        // though the guardian is already wounded.
        Assert.True(world.Hurt(SampleWorld.GuardianId, long.MaxValue)!.Killed);
        // Damage equal to full health is enough: a unit brought to exactly zero counts as killed.
        Assert.True(world.Hurt(SampleWorld.NearWolfId, wolfHealth)!.Killed);

        // Maps an entity id to the time it first enters after the kills. TryAdd keeps that first
        // time if the unit enters again, and a unit that never returns makes the lookup below
        // throw, which fails the test.
        var back = new Dictionary<ulong, float>();
        // Runs to 400 s so that the guardian's whole allowed window is covered. Time starts at 0.1
        // because it names the moment at the end of the step about to be made.
        for (float time = 0.1f; time < 400f; time += 0.1f)
        {
            foreach (var enter in world.Step(0.1f).EnterAOIs)
            {
                back.TryAdd(enter.Prop.EntityID, time);
            }
        }

        Assert.InRange(back[SampleWorld.NearWolfId], 5f, 20f);
        Assert.InRange(back[SampleWorld.GuardianId], 180f, 400f);
    }

    [Fact]
    public void The_elite_wolf_once_killed_stays_gone_a_minute_while_the_wolf_beside_it_is_back_in_seconds()
    {
        var world = new GameWorld();
        // Leaving out the near wolf makes each config id below match one unit: another 30001 would
        // make Single throw.
        var grove = SampleWorld.CreateResidents().Where(unit => unit.Kind == WorldUnitKind.Monster && unit.EntityId != SampleWorld.NearWolfId).ToList();
        ulong wolf = grove.Single(unit => unit.ConfigId == 30001).EntityId, elite = grove.Single(unit => unit.ConfigId == 30002).EntityId;
        Assert.True(world.Hurt(wolf, long.MaxValue)!.Killed);
        Assert.True(world.Hurt(elite, long.MaxValue)!.Killed);

        var back = new Dictionary<ulong, float>();
        for (float time = 0.1f; time < 120f; time += 0.1f)
        {
            foreach (var enter in world.Step(0.1f).EnterAOIs)
            {
                back.TryAdd(enter.Prop.EntityID, time);
            }
        }

        Assert.InRange(back[wolf], 5f, 20f);
        Assert.InRange(back[elite], 45f, 90f);
    }

    [Theory]
    [InlineData(2001)] // the mage's staff strike
    [InlineData(2002)] // its frost nova
    public void The_elite_wolf_outlasts_the_forest_wolf_beside_it_when_the_mages_area_blows_reach_both(int skill)
    {
        string content = RepositoryContent.Folder;
        var skills = new SkillBook(content, NullLogger.Instance);
        var world = new GameWorld(new MonsterFights(MonsterBook.Read(content, NullLogger.Instance), skills, NullLogger.Instance));
        var clearing = SampleWorld.CreateResidents().Where(unit => unit.Kind == WorldUnitKind.Monster && unit.EntityId != SampleWorld.NearWolfId).ToList();
        // CreateResidents serves only to find the ids. Health and death are read from the units
        // this world holds, since those are the ones Hurt changes.
        var wolf = world.Resident(clearing.Single(unit => unit.ConfigId == 30001).EntityId)!;
        var elite = world.Resident(clearing.Single(unit => unit.ConfigId == 30002).EntityId)!;
        // The area, target limit and body rule come from the skill content, so the test follows
        // the real blow and not a copy of its numbers.
        var blow = skills.Find(skill)!.Stages[0].Effects.First(effect => effect.Kind == SkillEffectKind.CollisionBox);
        var between = (wolf.Position + elite.Position) / 2;

        var blows = 0;
        // The limit of 100 blows turns a wolf that is never hit, or never dies, into a failed
        // assertion instead of an endless loop. The world is not stepped here, so no respawn can
        // interfere.
        while (!wolf.IsDead && blows++ < 100)
        {
            var found = world.FindTargets(between, 0, blow.Area, blow.MaxTargets, blow.CountsTargetBody);
            // The elite has to be struck by every blow; otherwise it could outlast the wolf merely
            // by standing out of reach.
            Assert.Contains(elite.EntityId, found);
            found.ForEach(target => world.Hurt(target, SkillStagePlay.HitDamage));
        }

        Assert.True(wolf.IsDead);
        Assert.False(elite.IsDead);
        // Health is a whole number, so the half is rounded down: of 101, 50 is enough.
        Assert.True(elite.CurHp >= elite.MaxHp / 2, $"the elite wolf has {elite.CurHp} of {elite.MaxHp} left when the wolf falls");
    }

    /// <summary>
    /// The two distances lie on either side of 3 + 1.5 = 4.5 m. Measuring to the guardian's centre
    /// alone would lose the hit at 4.2 m, and too generous a body would gain one at 4.6 m.
    /// </summary>
    [Theory]
    [InlineData(4.2f, true)]  // beyond the warrior's 3 m blow, but not beyond it and the guardian's 1.5 m body
    [InlineData(4.6f, false)]
    public void The_warriors_blow_reaches_the_valley_guardians_body_not_only_its_centre(float apart, bool hit)
    {
        string content = RepositoryContent.Folder;
        var skills = new SkillBook(content, NullLogger.Instance);
        var world = new GameWorld(new MonsterFights(MonsterBook.Read(content, NullLogger.Instance), skills, NullLogger.Instance));
        var blow = skills.Find(1001)!.Stages[0].Effects.First(effect => effect.Kind == SkillEffectKind.CollisionBox);
        var guardian = world.Resident(SampleWorld.GuardianId)!.Position;

        // The offset runs along x only, so apart is exactly the distance from the blow's origin to
        // the guardian's centre.
        var found = world.FindTargets(guardian + new Vector3(apart, 0, 0), 180, blow.Area, blow.MaxTargets, blow.CountsTargetBody);

        Assert.Equal(hit, found.Contains(SampleWorld.GuardianId));
    }

    /// <summary>
    /// A negative width added to the reach would shorten it and could lose a target right beside
    /// the attacker. int.MinValue is the special case, since it has no positive counterpart in an
    /// int and negating it overflows.
    /// </summary>
    [Theory]
    [InlineData(-500)]
    [InlineData(int.MinValue)]
    public void A_body_the_monster_table_gives_a_negative_width_counts_as_none_and_the_valley_guardian_is_still_hit_beside_it(int radius)
    {
        var skills = new SkillBook(RepositoryContent.Folder, NullLogger.Instance);
        var world = new GameWorld(new MonsterFights(EditedMonsterTables.Read(monster => monster["ModelRadius"] = radius), skills, NullLogger.Instance));
        var blow = skills.Find(1001)!.Stages[0].Effects.First(effect => effect.Kind == SkillEffectKind.CollisionBox);
        var guardian = world.Resident(SampleWorld.GuardianId)!.Position;

        // At 1 m the guardian is inside the warrior's 3 m blow with no help from its body, so a
        // body counted as zero still leaves it hit.
        var found = world.FindTargets(guardian + new Vector3(1f, 0, 0), 180, blow.Area, blow.MaxTargets, blow.CountsTargetBody);

        Assert.Contains(SampleWorld.GuardianId, found);
    }

    [Fact]
    public void The_visiting_player_enters_walks_across_and_leaves_then_comes_back()
    {
        var world = new GameWorld();
        var events = new List<string>();
        // 300 steps of 0.1 s make 30 s, which has to hold two complete visits.
        for (var i = 0; i < 300; i++)
        {
            var changes = world.Step(0.1f);
            // Within a step the events are added as enter, move, leave, so a step that carries
            // more than one kind still reads in the order of a visit.
            events.AddRange(changes.EnterAOIs.Where(e => e.Prop.EntityID == SampleWorld.VisitorEntityId).Select(_ => "enter"));
            events.AddRange(changes.UpdateAOIs.Where(u => u.Prop.EntityID == SampleWorld.VisitorEntityId).Take(1).Select(_ => "move"));
            events.AddRange(changes.LeaveAOIs.Where(l => l.EntityID == SampleWorld.VisitorEntityId).Select(_ => "leave"));
        }

        // Drops an event equal to the one before it, so a long walk counts once: enter, move,
        // move, leave becomes enter, move, leave. Fewer than six remaining events make the slice
        // below throw, and later ones are ignored.
        var collapsed = events.Where((e, i) => i == 0 || e != events[i - 1]).ToArray();
        Assert.Equal(["enter", "move", "leave", "enter", "move", "leave"], collapsed[..6]);
    }

    // The client makes the NPCs and objects of the map's scene data itself, under its index plus 1,000,000 (NPCs) or
    // 2,000,000 (objects), and keeps them when the area of interest names the same id: under any other id a resident
    // would stand twice.
    [Fact]
    public void The_NPCs_and_objects_the_scene_data_places_enter_under_the_ids_the_client_gives_them()
    {
        using var scene = ContentDocument("MapData", SampleWorld.MapId.ToString(System.Globalization.CultureInfo.InvariantCulture), "data.json");
        var placed = SceneEntries(scene, "Npcs", "NpcID", 1_000_000).Concat(SceneEntries(scene, "Mines", "MineID", 2_000_000)).ToList();
        var residents = SampleWorld.CreateResidents().Where(unit => unit.Kind is WorldUnitKind.Npc or WorldUnitKind.Interact).ToList();

        Assert.NotEmpty(residents);
        Assert.All(residents, unit =>
        {
            // Config id and position together pick the entry, since several entries may share a
            // config id. Exactly one must match, and the id is compared only afterwards, so a
            // wrong id is reported as such.
            var entry = Assert.Single(placed, p => p.ConfigId == unit.ConfigId && System.Numerics.Vector3.Distance(p.Position, unit.Position) < 1e-3f);
            Assert.Equal(entry.Id, unit.EntityId);
            // The space index is the scene's bare index, without the 1,000,000 or 2,000,000 that
            // goes into the entity id.
            Assert.Contains(unit.EnterProps().Prop.Prop, prop => prop.Index == AttributeIndex.SpaceIndex && prop.Int32Value == entry.Index);
        });
    }

    // A talk counts where the server believes the Elder walks: off the map's own path, a player who talks with him
    // where he is seen would be told he is not near.
    [Fact]
    public void The_servers_copy_of_the_Elders_patrol_is_the_path_the_scene_data_walks_him_along()
    {
        using var scene = ContentDocument("MapData", SampleWorld.MapId.ToString(System.Globalization.CultureInfo.InvariantCulture), "data.json");
        // Npcs is an object keyed by the index as text, whereas the path is found by comparing the
        // PathID inside each entry of Paths.
        var npc = scene.RootElement.GetProperty("Npcs").GetProperty(SampleWorld.ElderSpaceIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var path = scene.RootElement.GetProperty("Paths").EnumerateObject().Select(entry => entry.Value)
            .Single(entry => entry.GetProperty("PathID").GetInt32() == npc.GetProperty("PathID").GetInt32());
        var points = path.GetProperty("WayPoints").EnumerateArray()
            .Select(at => new System.Numerics.Vector3(at.GetProperty("x").GetSingle(), at.GetProperty("y").GetSingle(), at.GetProperty("z").GetSingle())).ToList();

        // Zip stops at the shorter list, so without this check a missing or extra last corner
        // would go unnoticed.
        Assert.Equal(points.Count, SampleWorld.ElderPatrol.Count);
        Assert.All(points.Zip(SampleWorld.ElderPatrol), pair => Assert.True(System.Numerics.Vector3.Distance(pair.First, pair.Second) < 1e-3f, $"{pair.First} against {pair.Second}"));
    }

    /// <summary>
    /// Evaluated lazily: the JSON is read only while the result is enumerated, so callers must do
    /// that before the document is disposed. idBase is added to the entry's index to give the
    /// client's entity id, and the bare index is returned beside it.
    /// </summary>
    private static IEnumerable<(ulong Id, int Index, uint ConfigId, System.Numerics.Vector3 Position)> SceneEntries(JsonDocument scene, string list, string config, ulong idBase) =>
        scene.RootElement.GetProperty(list).EnumerateObject().Select(entry => entry.Value).Select(entry =>
        {
            var index = entry.GetProperty("Index").GetInt32();
            var at = entry.GetProperty("Position");
            return (idBase + (ulong)index, index, entry.GetProperty(config).GetUInt32(),
                new System.Numerics.Vector3(at.GetProperty("x").GetSingle(), at.GetProperty("y").GetSingle(), at.GetProperty("z").GetSingle()));
        });

    /// <summary>
    /// Climbs from the test's output folder to the one holding Vexa.sln and parses a file under its
    /// content folder. If no parent holds the solution, root ends up null and Path.Combine throws.
    /// The caller owns the returned document and must dispose it.
    /// </summary>
    private static JsonDocument ContentDocument(params string[] path)
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Vexa.sln")))
        {
            root = Path.GetDirectoryName(root)!;
        }

        return JsonDocument.Parse(File.ReadAllText(Path.Combine([root, "content", .. path])));
    }
}
