/*
 * Steps MonsterFights directly, without a server: a test hands it monsters, FightTarget players,
 * the step's length and the time, and it fills lists with the messages told, the hurts dealt and
 * the units moved. Most tests go through Run, which walks one monster, steps the fights and
 * returns the messages of that stretch. The time and the fights live in fields, so a second Run in
 * the same test goes on where the first stopped, with casts and rests still under way. A test that
 * wants the player dead or elsewhere passes a changed copy of its FightTarget.
 */
using Google.Protobuf;
using Microsoft.Extensions.Logging.Abstractions;
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The sample town's monsters against players the test places, with the content's monster tables and skill documents.</summary>
public sealed class MonsterFightsTests
{
    private const ulong Player = 77;
    /// <summary>
    /// Seconds a step. Casts and hits are seen at step ends, so times measured here are exact to
    /// 0.1 s at best.
    /// </summary>
    private const float Step = 0.1f;
    /// <summary>
    /// The wall clock at time 0, in milliseconds: Run adds _time * 1000 to it.
    /// </summary>
    private const long Clock = 1_800_000_000_000;
    private static readonly string ContentFolder = RepositoryContent.Folder;
    private readonly MonsterFights _fights = new(MonsterBook.Read(ContentFolder, NullLogger.Instance), new SkillBook(ContentFolder, NullLogger.Instance), NullLogger.Instance);
    private readonly List<(ulong Source, ushort Cmd, IMessage Message)> _told = [];
    /// <summary>
    /// Run does not clear this list as it does _told, so hurts pile up over a test's runs until the
    /// test clears them.
    /// </summary>
    private readonly List<(ulong Player, long Amount)> _hurts = [];
    private readonly List<WorldUnit> _moved = [];
    private float _time;

    // 2 m south of the wolf's spawn, inside its attack range.
    private static readonly Vector3 ByTheWolf = SampleWorld.NearWolfSpawn - new Vector3(0, 0, 2);

    [Fact]
    public void No_monster_of_the_town_turns_on_a_player_who_stands_at_the_start_where_players_enter_and_revive()
    {
        var residents = SampleWorld.CreateResidents();
        var player = new FightTarget(Player, SampleWorld.StartPosition, 1000);

        // Two minutes with the residents walking as they go, so a monster whose path leads past
        // the start is caught as well as one that stands near it.
        for (_time = 0; _time < 120f; _time += Step)
        {
            foreach (var unit in residents)
            {
                unit.Step(Step);
            }

            _fights.Step(residents, [player], Step, _time, Clock, _told, _hurts, _moved);
        }

        Assert.Empty(_told);
        Assert.Empty(_hurts);
        Assert.DoesNotContain(residents, unit => unit.Engaged);
    }

    [Fact]
    public void A_wolf_turns_on_a_player_standing_by_it_and_bites_with_its_skill_documents_stage_hit_and_hurt_then_rests()
    {
        var wolf = NearWolf();
        var player = new FightTarget(Player, ByTheWolf, 1000);

        var told = Run(wolf, [player], seconds: 1.2f);

        Assert.True(wolf.Engaged);
        // The player stands towards smaller z, which is a facing of -90 degrees; 5 degrees of
        // tolerance are allowed.
        Assert.Equal(-90, wolf.Facing, 5f);
        var use = Assert.IsType<SkillUseRet>(told[0].Message);
        Assert.Equal((SampleWorld.NearWolfId, 3000101, 1, (int)MathF.Round(wolf.Facing)), (use.OwnerEntityID, use.SkillID, use.CurStageID, use.Rot));
        Assert.All(told, message => Assert.Equal(SampleWorld.NearWolfId, message.Source));
        var stage = Assert.Single(told.Select(message => message.Message).OfType<RunStageRet>());
        Assert.Equal((use.RuntimeID, RuntimeEnumType.ActiveSkill, 1), (stage.RuntimeID, stage.RuntimeType, stage.StageID));
        // The order matters: the two lines below take the hits from node 0 and the hurt from node
        // 1, each node's bytes being parsed as a different message type.
        Assert.Equal(["BiteHits", "BiteHurt"], stage.BlackList.Select(node => node.Key));
        Assert.Equal([Player], SkillTarsMsg.Parser.ParseFrom(stage.BlackList[0].RawValue.MsgValue).SkillTars.Select(hit => hit.TarID));
        Assert.Equal([(Player, MonsterFights.HitDamage)], HurtNodeMsg.Parser.ParseFrom(stage.BlackList[1].RawValue.MsgValue).DataList.Select(hurt => (hurt.TargetID, hurt.Hurt)));
        Assert.Equal([(Player, MonsterFights.HitDamage)], _hurts);
        // The last message within 1.2 s is the cast's own end, so the bite ran its full course and
        // was not cancelled.
        var end = Assert.IsType<SkillEndRet>(told[^1].Message);
        Assert.Equal((use.RuntimeID, SKillEndType.Default), (end.RuntimeID, end.EndType));

        // It rests before the next bite.
        Assert.DoesNotContain(Run(wolf, [player], seconds: MonsterFights.RestSeconds - 0.3f), message => message.Cmd == GameCommand.SkillUseRet);
        // The run above stops 0.3 s short of RestSeconds and this one goes on for 0.5 s, so
        // exactly one new bite has to start around the moment the rest is over.
        Assert.Single(Run(wolf, [player], seconds: 0.5f), message => message.Cmd == GameCommand.SkillUseRet);
    }

    [Theory]
    [InlineData(0f, 6f, false)]   // beyond the wolves' scan range of 5 m
    [InlineData(0f, 4.5f, true)]  // inside it, beyond the bite: the wolf walks in first
    public void A_wolf_fights_only_a_player_inside_its_scan_range_and_walks_in_to_its_attack_range_before_it_bites(float dx, float dz, bool fights)
    {
        var wolf = NearWolf();
        var player = new FightTarget(Player, wolf.Post + new Vector3(dx, 0, dz), 1000);

        var told = Run(wolf, [player], seconds: 3f);

        Assert.Equal(fights, told.Any(message => message.Cmd == GameCommand.SkillUseRet));
        Assert.Equal(fights, wolf.Engaged);
        if (fights)
        {
            Assert.True(Vector3.Distance(wolf.Position, player.Position) <= 2f, $"the wolf bit from {Vector3.Distance(wolf.Position, player.Position)} m");
            // More than one bite may land in 3 s, so the check is who was hurt and not how often.
            Assert.Equal([Player], _hurts.Select(hurt => hurt.Player).Distinct());
        }
        else
        {
            Assert.Empty(_hurts);
        }
    }

    /// <summary>
    /// Each distance is 0.5 m more than the monster's own figure, for the player's body: 0.6 + 0.5
    /// = 1.1, 0.8 + 0.5 = 1.3 and 1.5 + 0.5 = 2.0.
    /// </summary>
    [Theory]
    [InlineData(30001, 1.1f)] // the wolf, its body 0.6 m wide
    [InlineData(30002, 1.3f)] // the elite wolf, 0.8 m
    [InlineData(30003, 2.0f)] // the boss, 1.5 m: beyond four fifths of its attack range
    public void A_monster_walking_in_on_a_player_stops_outside_their_two_bodies_and_strikes_from_there(int monsterId, float radii)
    {
        var monster = SampleWorld.CreateResidents().First(unit => unit.ConfigId == monsterId);
        var player = new FightTarget(Player, monster.Post + new Vector3(0, 0, 4.5f), 1000);

        float nearest = float.MaxValue;
        var told = new List<(ulong Source, ushort Cmd, IMessage Message)>();
        // Runs 40 single steps, 4 s in all, because the distance has to be measured after each
        // one; one long Run would show just the place where the monster ended up.
        for (int step = 0; step < 40; step++)
        {
            told.AddRange(Run(monster, [player], seconds: Step));
            nearest = MathF.Min(nearest, Vector3.Distance(monster.Position, player.Position));
        }

        Assert.True(nearest >= radii - 1e-3f, $"monster {monsterId} came {nearest:F2} m near the player, into bodies {radii} m apart");
        // Stopping short must not keep the monster from fighting: it still has to cast and hurt
        // the player from where it stands.
        Assert.Contains(told, message => message.Cmd == GameCommand.SkillUseRet);
        Assert.Contains(_hurts, hurt => hurt.Player == Player);
    }

    [Theory]
    [InlineData(true)]    // the player died
    [InlineData(false)]   // the player ran off
    public void A_wolf_forgets_a_dead_or_distant_player_walks_back_to_its_post_and_takes_up_its_path(bool dies)
    {
        var wolf = NearWolf();
        var player = new FightTarget(Player, wolf.Post + new Vector3(0, 0, 4.5f), 1000);
        // The wolf has to be engaged and away from its post first, or the walk back below would
        // prove nothing.
        Run(wolf, [player], seconds: 1.5f);
        Assert.True(wolf.Engaged);
        Assert.NotEqual(wolf.Post, wolf.Position);

        // The dead player stays 4.5 m off, inside the scan range of 5 m, so its health alone makes
        // the wolf let go; the other is alive but 12 m away.
        var gone = dies ? player with { Hp = 0 } : player with { Position = wolf.Post + new Vector3(0, 0, 12) };
        var told = Run(wolf, [gone], seconds: 5f);

        Assert.DoesNotContain(told, message => message.Cmd == GameCommand.SkillUseRet);
        Assert.False(wolf.Engaged);
        // Step answers true when the wolf walks, and it does so here only if the fight has given
        // it back to its path.
        Assert.True(wolf.Step(Step), "the wolf does not walk its path again");
    }

    [Fact]
    public void A_dead_player_is_not_attacked_and_a_monster_that_dies_breaks_off_its_cast()
    {
        var wolf = NearWolf();
        // A living player at this place is bitten within the first second or so, so 3 s of silence
        // come from the health of 0.
        Assert.Empty(Run(wolf, [new FightTarget(Player, ByTheWolf, 0)], seconds: 3f));

        // One second is enough for the bite to begin but not to end, as the two checks below make
        // sure, so the wolf dies in the middle of its cast.
        var begun = Run(wolf, [new FightTarget(Player, ByTheWolf, 1000)], seconds: 1f);
        Assert.Contains(begun, message => message.Cmd == GameCommand.SkillUseRet);
        Assert.DoesNotContain(begun, message => message.Cmd == GameCommand.SkillEndRet);
        wolf.Hurt(wolf.MaxHp);
        // One step after the death tells a single message, the cancelled end; no new cast starts
        // beside it.
        var end = Assert.IsType<SkillEndRet>(Assert.Single(Run(wolf, [new FightTarget(Player, ByTheWolf, 1000)], seconds: Step)).Message);
        Assert.Equal(SKillEndType.Cancel, end.EndType);
    }

    [Fact]
    public void The_captains_choice_between_its_two_skills_is_the_same_in_every_run()
    {
        // Each call builds its own test object, and with it new fights, a new captain and a time
        // of 0, so nothing of the first run can carry over into the second.
        static List<int> Choices()
        {
            var fights = new MonsterFightsTests();
            var captain = SampleWorld.CreateResidents().Single(unit => unit.ConfigId == 30002);
            var player = new FightTarget(Player, captain.Post + new Vector3(1, 0, 0), 100_000);
            return [.. fights.Run(captain, [player], seconds: 30f).Select(message => message.Message).OfType<SkillUseRet>().Select(use => use.SkillID)];
        }

        var first = Choices();
        Assert.Equal(first, Choices());
        // Two short or empty lists would be equal too easily, so a fair number of casts is asked
        // for.
        Assert.True(first.Count >= 8, $"{first.Count} casts in 30 s");
        // Both skills have to turn up; a captain that kept to one skill would pass the comparison
        // above without choosing.
        Assert.Equal([3000101, 3000201], first.Distinct().Order());
    }

    [Fact]
    public void The_valley_guardian_hits_a_player_beside_it_twice_as_hard_as_a_wolf_does()
    {
        var guardian = SampleWorld.CreateResidents().Single(unit => unit.EntityId == SampleWorld.GuardianId);
        var player = new FightTarget(Player, guardian.Post + new Vector3(1, 0, 0), 100_000);

        Run(guardian, [player], seconds: 10f);

        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(_hurts);
        Assert.All(_hurts, hurt => Assert.Equal((Player, 2 * MonsterFights.HitDamage), hurt));
    }

    [Fact]
    public void The_valley_guardians_slam_lands_as_its_warning_ring_closes_and_its_blows_come_seconds_apart()
    {
        var guardian = SampleWorld.CreateResidents().Single(unit => unit.EntityId == SampleWorld.GuardianId);
        var player = new FightTarget(Player, guardian.Post + new Vector3(1, 0, 0), 100_000);
        var casts = new List<float>();
        var blows = new List<float>();

        // Goes step by step so that each cast and each blow can be stamped with the time of the
        // step it appeared in.
        for (float run = 0; run < 20f; run += Step)
        {
            // _hurts keeps growing, so the blows of this step are the difference in its count.
            int hurtsBefore = _hurts.Count;
            casts.AddRange(Run(guardian, [player], seconds: Step).Where(message => message.Cmd == GameCommand.SkillUseRet).Select(_ => _time));
            blows.AddRange(Enumerable.Repeat(_time, _hurts.Count - hurtsBefore));
        }

        // The slam's collision lands 800 ms into its stage, when the ring it warns with closes.
        Assert.True(blows.Count >= 4, $"{blows.Count} blows in 20 s");
        // Pairs the first blow with the first cast and so on; a last cast whose blow has not
        // landed yet is dropped by Zip. A cast seen at 1.0 s has its blow due at 1.8 s, and the
        // upper bound allows one step more, 1.9 s.
        Assert.All(blows.Zip(casts), pair => Assert.InRange(pair.First - pair.Second, 0.8f - 1e-3f, 0.8f + Step + 1e-3f));
        // Zipping the list with itself moved on by one gives each pair of neighbouring blows.
        Assert.All(blows.Zip(blows.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 4f, $"blows {pair.Second - pair.First:F1} s apart"));
    }

    [Fact]
    public void A_space_without_the_monster_tables_has_no_fights()
    {
        // The new Guid makes the folder name one that does not exist, so the book is read without
        // monster tables.
        var fights = new MonsterFights(MonsterBook.Read(Path.Combine(Path.GetTempPath(), "vexa-no-content-" + Guid.NewGuid().ToString("N")), NullLogger.Instance),
            new SkillBook(null, NullLogger.Instance), NullLogger.Instance);
        var wolf = NearWolf();

        // Three seconds beside the player, in which a wolf with its tables would have bitten.
        for (int i = 0; i < 30; i++)
        {
            fights.Step([wolf], [new FightTarget(Player, ByTheWolf, 1000)], Step, i * Step, Clock, _told, _hurts, _moved);
        }

        Assert.Empty(_told);
        Assert.False(wolf.Engaged);
    }

    [Fact]
    public void A_skill_id_beyond_what_an_id_can_be_in_the_monster_table_is_passed_over_and_the_wolf_still_bites()
    {
        // Five billion is beyond the largest int, 2,147,483,647. It is put first in the list, so a
        // reader that gave up on it would lose the real skills behind it and the wolf would not
        // bite.
        var book = EditedMonsterTables.Read(monster => monster["ActiveSkills"]!.AsArray().Insert(0, 5_000_000_000L));
        var fights = new MonsterFights(book, new SkillBook(ContentFolder, NullLogger.Instance), NullLogger.Instance);
        var wolf = NearWolf();

        for (int i = 1; i <= 30; i++)
        {
            // Run steps the field's fights, so this loop repeats its order for the edited ones:
            // the wolf walks, then the fights step, with the clock 100 ms on each time.
            wolf.Step(Step);
            fights.Step([wolf], [new FightTarget(Player, ByTheWolf, 1000)], Step, i * Step, Clock + (i * 100), _told, _hurts, _moved);
        }

        Assert.Contains(_told, message => message.Cmd == GameCommand.SkillUseRet);
    }

    [Theory]
    [InlineData("stays", false)]      // the player stands where the wolf comes back and leaves it be
    [InlineData("steps out", true)]   // the player leaves its scan range and comes in again
    [InlineData("strikes", true)]     // the player hits it
    public void A_wolf_back_from_death_leaves_a_player_standing_at_its_spawn_alone_until_the_player_comes_in_anew_or_strikes_it(string then, bool fights)
    {
        var wolf = NearWolf();
        var player = new FightTarget(Player, wolf.Post + new Vector3(0, 0, 1.5f), 1000);
        Run(wolf, [player], seconds: 1f);
        wolf.Hurt(wolf.MaxHp);
        // The fights are stepped while the wolf lies dead and the player stays beside it, as in
        // the world before a respawn.
        Run(wolf, [player], seconds: GameWorld.CorpseSeconds);
        wolf.Respawn();

        Assert.DoesNotContain(Run(wolf, [player], seconds: 3f), message => message.Cmd == GameCommand.SkillUseRet);
        Assert.False(wolf.Engaged);
        // The bite before the wolf's death may have left hurts here, and the last check must count
        // those dealt from now on.
        _hurts.Clear();
        switch (then)
        {
            case "steps out":
                // The fights must see the player outside the scan range for a while, so that the
                // place given below counts as coming in anew.
                Run(wolf, [player with { Position = wolf.Post + new Vector3(0, 0, 12) }], seconds: 1f);
                break;
            case "strikes":
                wolf.Hurt(SkillStagePlay.HitDamage);
                break;
        }

        // Placed from the wolf's present position and not its post, since it may have walked along
        // its path meanwhile; 1.5 m is within its bite.
        var told = Run(wolf, [player with { Position = wolf.Position + new Vector3(0, 0, 1.5f) }], seconds: 3f);

        Assert.Equal(fights, told.Any(message => message.Cmd == GameCommand.SkillUseRet));
        Assert.Equal(fights, _hurts.Count > 0);
    }

    /// <summary>
    /// Each call creates the residents afresh, so no wolf carries wounds or a changed place from
    /// one test to another.
    /// </summary>
    private static WorldUnit NearWolf() => SampleWorld.CreateResidents().Single(unit => unit.EntityId == SampleWorld.NearWolfId);

    // Steps the fights for that long and answers what every player was told meanwhile.
    private List<(ulong Source, ushort Cmd, IMessage Message)> Run(WorldUnit monster, IReadOnlyList<FightTarget> players, float seconds)
    {
        _told.Clear();
        var told = new List<(ulong, ushort, IMessage)>();
        // The small margin absorbs the rounding of repeatedly adding 0.1f, which could otherwise
        // add a step: a run of Step seconds takes exactly one. A stretch that is no whole number
        // of steps is rounded up.
        for (float run = 0; run < seconds - 1e-4f; run += Step)
        {
            _time += Step;
            // The monster walks before the fights are stepped, so they judge distances from its
            // new place.
            monster.Step(Step);
            // Cleared before each step and gathered in a list of its own, so the answer holds each
            // message once and stays intact when a later Run clears _told.
            _told.Clear();
            _fights.Step([monster], players, Step, _time, Clock + (long)(_time * 1000), _told, _hurts, _moved);
            told.AddRange(_told);
        }

        return told;
    }
}
