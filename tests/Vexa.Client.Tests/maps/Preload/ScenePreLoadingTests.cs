using System.Text.Json;
using Vexa.Client.Maps;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Config;
using Vexa.Engine;
using VexaProject.Service.Preload;

namespace Vexa.Client.Tests.Maps.Preload;

public sealed class ScenePreLoadingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ConfigBed _bed = new();
    private readonly ScenePreLoading _preloader = new();
    private readonly bool _infoLog = SGF.Debuger.EnableLog;

    public ScenePreLoadingTests()
    {
        SGF.Debuger.EnableLog = true;
        _bed.PutSource("Monster", """
            [
              { "ID": 30001, "ActiveSkills": [7001], "AvatarID": 3001 },
              { "ID": 30002, "ActiveSkills": [], "AvatarID": 3999 }
            ]
            """);
        _bed.PutSource("Avatar", """[ { "AvatarID": 3001, "ModelId": 3001, "HighModelId": 3002, "BaseAnims": 3001, "AnimsPath": "anims/wolf", "EffectsPath": "fx/wolf" } ]""");
        _bed.PutSource("Model", """[ { "ModleID": 3001, "ModelsPath": "models/wolf" }, { "ModleID": 3002, "ModelsPath": "models/wolfhigh" } ]""");
        _bed.PutSource("ModelAnimancer", """[ { "ID": 3001, "Idle": "idle", "BattleIdle": "", "WanderMoving": "walk", "SingleMoving": "", "BattleMoving": "", "Hurt": "hurt", "Deading": "", "Stand": "", "WeaponRetractionIdle": "", "WeaponRetractionMoving": "" } ]""");
        _bed.PutText("Config/Skill/Skill_7001", """
            { "Normals": [ { "Fxs": [ { "EffectName": "bite" }, { "EffectName": "" } ], "Animations": [ { "ClipName": "attack" } ] } ],
              "Bullets": [ { "Fxs": [ { "EffectName": "spit" } ] } ] }
            """);
    }

    public void Dispose()
    {
        try
        {
            _preloader.End();
            _bed.Dispose();
            _host.Dispose();
        }
        finally
        {
            SGF.Debuger.EnableLog = _infoLog;
        }
    }

    [Fact]
    public void A_monster_under_three_keys_is_preloaded_once_and_one_without_a_row_adds_nothing()
    {
        var scene = Scene(10001, (1, 30001), (2, 30001), (3, 30404), (4, 30001));

        _preloader.AnalysisScene(scene);

        Assert.Equal(
        [
            "SceneObject models/wolf", "AnimationClip anims/wolf/idle", "AnimationClip anims/wolf/walk", "AnimationClip anims/wolf/hurt",
            "SceneObject fx/wolf/bite", "AnimationClip anims/wolf/attack", "SceneObject fx/wolf/spit",
        ], _preloader.PreLoadings.Select(entry => entry.Kind.Split('.')[^1] + " " + entry.Path));
        Assert.Contains(_bed.Log.Lines.Select(line => line.Text), line => line.Contains("PreloadMonster : 30404 找不到 monsterDataCell"));
    }

    [Fact]
    public void A_monster_whose_avatar_is_missing_is_logged_and_skipped()
    {
        _preloader.AnalysisScene(Scene(10001, (1, 30002)));

        Assert.Empty(_preloader.PreLoadings);
        Assert.Contains(_bed.Log.Lines.Select(line => line.Text), line => line.Contains("PreloadMonster : 30002 找不到  avatar : 3999"));
    }

    [Fact]
    public void A_skill_file_without_normal_stages_queues_nothing()
    {
        _bed.PutText("Config/Skill/Skill_7002", """{ "Normals": [], "Others": [ { "Fxs": [ { "EffectName": "x" } ] } ] }""");

        _preloader.PreloadSkill(7002, "anims", "fx");

        Assert.Empty(_preloader.PreLoadings);
    }

    [Fact]
    public void Entries_are_asked_for_one_per_tenth_of_a_second_and_an_end_cancels_the_rest()
    {
        var scene = Scene(10001);
        for (int i = 0; i < 25; i++)
        {
            _preloader.PreLoadings.Add(("kind", "preload/entry" + i));
        }

        _preloader.Start(scene);
        Run(30);
        int askedAfterOneSecond = Asked();
        _preloader.End();
        Run(60);

        Assert.InRange(askedAfterOneSecond, 10, 11);
        Assert.Equal(askedAfterOneSecond, Asked());
        Assert.Empty(_preloader.PreLoadings);
        Assert.Contains(_bed.Log.Lines.Select(line => line.Text), line => line.Contains("[PreLoad-Scene] SceneID: 10001 end!!"));
    }

    [Fact]
    public void The_passive_chain_goes_through_ordinary_effects_to_the_grant_and_a_loop_or_a_gap_ends_it()
    {
        var chain = Effects(
            """{ "EffectID": 1, "EffectType": 151, "Next": [2], "BaseEffect": { "JobID": 101 } }""",
            """{ "EffectID": 2, "EffectType": 1, "Next": [3] }""",
            """{ "EffectID": 3, "EffectType": 22, "Next": [4] }""",
            """{ "EffectID": 4, "EffectType": 33, "Next": [], "BaseEffect": { "PassiveID": 1201 } }""");
        var loop = Effects(
            """{ "EffectID": 1, "EffectType": 151, "Next": [2], "BaseEffect": { "JobID": 101 } }""",
            """{ "EffectID": 2, "EffectType": 1, "Next": [3] }""",
            """{ "EffectID": 3, "EffectType": 1, "Next": [2] }""");
        var gap = Effects(
            """{ "EffectID": 1, "EffectType": 151, "Next": [9], "BaseEffect": { "JobID": 101 } }""");

        Assert.Equal(1201, ScenePreLoading.FindPassiveGrant(chain, 101)?.PassiveID);
        Assert.Null(ScenePreLoading.FindPassiveGrant(chain, 102));
        Assert.Null(ScenePreLoading.FindPassiveGrant(loop, 101));
        Assert.Null(ScenePreLoading.FindPassiveGrant(gap, 101));
    }

    [Fact]
    public void A_repeated_effect_id_is_logged_and_the_later_effect_keeps_the_earlier_place()
    {
        var groups = JsonSerializer.Deserialize<List<EffectJosn>>("""
            [ { "data": [ { "EffectID": 5, "EffectType": 1 }, { "EffectID": 6, "EffectType": 1 } ] },
              { "data": [ { "EffectID": 5, "EffectType": 33, "BaseEffect": { "PassiveID": 7 } } ] } ]
            """);

        var table = ScenePreLoading.GetEffectDatasDic(groups, "[Passive_1100_skillstage_1");

        Assert.Equal([5, 6], table.Keys);
        Assert.Equal(7, Assert.IsType<EffectTypeAddPassive>(table[5].BaseEffect).PassiveID);
        Assert.Contains(_bed.Log.Lines.Select(line => line.Text), line => line.Contains("[Passive_1100_skillstage_1 效果 存在重复的效果id: 5"));
    }

    private void Run(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            _host.Step(1f / 30f);
            _bed.RunResourceQueues();
        }
    }

    private int Asked() => Enumerable.Range(0, 25).Count(i => _bed.Loader.LoadCount("preload/entry" + i) > 0 || _bed.Loader.PendingAddresses.Contains("preload/entry" + i));

    private static SceneJsonData Scene(int sceneId, params (long Key, long MonsterId)[] monsters) => new()
    {
        SceneID = sceneId,
        Monsters = monsters.ToDictionary(monster => monster.Key, monster => new MonsterJsonData { MonsterID = monster.MonsterId }),
    };

    private static Dictionary<int, Vexa.Client.Skills.EffectData> Effects(params string[] entries) =>
        ScenePreLoading.GetEffectDatasDic(JsonSerializer.Deserialize<List<EffectJosn>>("[ { \"data\": [" + string.Join(",", entries) + "] } ]"), "test");
}
