/*
 * Checks how a scene's monsters are turned into a list of assets to preload and how that list is
 * then requested over time. AnalysisScene follows each monster to its avatar, model, animations
 * and skill files and adds (kind, path) entries to PreLoadings; Start and End govern the paced
 * requests. Other tests call the static helpers for effect tables and path building directly. The
 * config tables and skill files come from ConfigBed, which also captures the log and counts loads.
 */
using Newtonsoft.Json;
using SkillEditor;
using Vexa.Client.Maps;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Config;
using Vexa.Engine;
using VexaProject.Service.Preload;

namespace Vexa.Client.Tests.Maps.Preload;

[Collection(SharedStateCollection.Name)]
public sealed class ScenePreLoadingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ConfigBed _bed = new();
    private readonly ScenePreLoading _preloader = new();
    /// <summary>
    /// Remembers the process-wide log switch, which the constructor turns on and one test turns
    /// off, so that Dispose can put it back.
    /// </summary>
    private readonly bool _infoLog = SGF.Debuger.EnableLog;

    public ScenePreLoadingTests()
    {
        SGF.Debuger.EnableLog = true;
        // Monster 30001 has a complete set of rows behind it, while 30002 points to avatar 3999,
        // which has no row.
        _bed.PutSource("Monster", """
            [
              { "ID": 30001, "ActiveSkills": [7001], "AvatarID": 3001 },
              { "ID": 30002, "ActiveSkills": [], "AvatarID": 3999 }
            ]
            """);
        _bed.PutSource("Avatar", """[ { "AvatarID": 3001, "ModelId": 3001, "HighModelId": 3002, "BaseAnims": 3001, "AnimsPath": "anims/wolf", "EffectsPath": "fx/wolf" } ]""");
        _bed.PutSource("Model", """[ { "ModleID": 3001, "ModelsPath": "models/wolf" }, { "ModleID": 3002, "ModelsPath": "models/wolfhigh" } ]""");
        // The names left empty must add no entry, so these ten animations yield three clips: idle,
        // walk and hurt.
        _bed.PutSource("ModelAnimancer", """[ { "ID": 3001, "Idle": "idle", "BattleIdle": "", "WanderMoving": "walk", "SingleMoving": "", "BattleMoving": "", "Hurt": "hurt", "Deading": "", "Stand": "", "WeaponRetractionIdle": "", "WeaponRetractionMoving": "" } ]""");
        _bed.PutText("Config/Skill/Skill_7001", """
            { "Normals": [ { "Fxs": [ { "EffectName": "bite" }, { "EffectName": "" } ], "Animations": [ { "ClipName": "attack" } ] } ],
              "Bullets": [ { "Fxs": [ { "EffectName": "spit" } ] } ] }
            """);
    }

    public void Dispose()
    {
        // The preloader is ended while its host and config still exist. The finally block restores
        // the log switch even if one of the disposals throws.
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
    public void Loading_the_new_player_map_logs_the_end_then_the_start_in_every_build()
    {
        // With logging switched off, the two lines must still appear. End is called before any
        // Start, so its line has an empty scene id, seen as two spaces before "end!!".
        SGF.Debuger.EnableLog = false;

        _preloader.End();
        _preloader.Start(Scene(10004));

        // Each line is cut from the tag onwards, which drops whatever the logger puts in front and
        // lets the rest be compared exactly, order included.
        Assert.Equal(
            ["[PreLoad-Scene] SceneID:  end!!", "[PreLoad-Scene] SceneID: 10004 start!!"],
            _bed.Log.Lines.Select(line => line.Text).Where(line => line.Contains("[PreLoad-Scene]", StringComparison.Ordinal)).Select(line => line[line.IndexOf("[PreLoad-Scene]", StringComparison.Ordinal)..]));
    }

    [Fact]
    public void A_monster_under_three_keys_is_preloaded_once_and_one_without_a_row_adds_nothing()
    {
        // Keys 1, 2 and 4 share monster 30001, whose assets are expected once; 30404 has no
        // Monster row and leaves just a log line.
        var scene = Scene(10001, (1, 30001), (2, 30001), (3, 30404), (4, 30001));

        _preloader.AnalysisScene(scene);

        // The order is part of the check: the model, the base animations, then skill 7001 with its
        // normal stage ahead of its bullets. The empty effect name in that skill adds nothing.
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
        // The effect "x" sits under Others, and with Normals empty it must not be queued either.
        _bed.PutText("Config/Skill/Skill_7002", """{ "Normals": [], "Others": [ { "Fxs": [ { "EffectName": "x" } ] } ] }""");

        _preloader.PreloadSkill(7002, "anims", "fx");

        Assert.Empty(_preloader.PreLoadings);
    }

    /// <summary>
    /// The scene has no monsters, so the queue holds exactly the 25 entries added by hand. 30
    /// frames of 1/30 s make one second, which at one entry per tenth gives 10 requests, or 11
    /// depending on where the first one falls.
    /// </summary>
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
        // Another two seconds would be time for about 20 more requests, enough for the 14 or 15
        // left over, so an unchanged count shows that End cancelled them.
        Run(60);

        Assert.InRange(askedAfterOneSecond, 10, 11);
        Assert.Equal(askedAfterOneSecond, Asked());
        Assert.Empty(_preloader.PreLoadings);
        Assert.Contains(_bed.Log.Lines.Select(line => line.Text), line => line.Contains("[PreLoad-Scene] SceneID: 10001 end!!"));
    }

    /// <summary>
    /// The search starts at the entry with the wanted JobID and follows Next. The chain goes 1, 2,
    /// 3, 4 and finds PassiveID 1201. Job 102 has no starting entry, the loop runs 2, 3, 2 and must
    /// still terminate, and the gap points to an id 9 that does not exist.
    /// </summary>
    [Fact]
    public void The_passive_chain_goes_through_ordinary_effects_to_the_grant_and_a_loop_or_a_gap_ends_it()
    {
        var chain = Effects(
            Entry(1, 151, [2], """{ "JobID": 101 }"""),
            Entry(2, 1, [3]),
            Entry(3, 22, [4]),
            Entry(4, 33, [], """{ "PassiveID": 1201 }"""));
        var loop = Effects(
            Entry(1, 151, [2], """{ "JobID": 101 }"""),
            Entry(2, 1, [3]),
            Entry(3, 1, [2]));
        var gap = Effects(
            Entry(1, 151, [9], """{ "JobID": 101 }"""));

        Assert.Equal(1201, ScenePreLoading.FindPassiveGrant(chain, 101)?.PassiveID);
        Assert.Null(ScenePreLoading.FindPassiveGrant(chain, 102));
        Assert.Null(ScenePreLoading.FindPassiveGrant(loop, 101));
        Assert.Null(ScenePreLoading.FindPassiveGrant(gap, 101));
    }

    [Fact]
    public void A_repeated_effect_id_is_logged_and_the_later_effect_keeps_the_earlier_place()
    {
        // Id 5 occurs in both groups. The later entry, with PassiveID 7, replaces the earlier one,
        // but the keys still read 5, 6 because the first position is kept.
        var groups = JsonConvert.DeserializeObject<List<EffectJosn>>(
            "[ { \"data\": [" + Entry(5, 1, []) + "," + Entry(6, 1, []) + "] }, { \"data\": [" + Entry(5, 33, [], """{ "PassiveID": 7 }""") + "] } ]");

        var table = ScenePreLoading.GetEffectDatasDic(groups, "[Passive_1100_skillstage_1");

        Assert.Equal([5, 6], table.Keys);
        Assert.Equal(7, Assert.IsType<EffectTypeAddPassive>(table[5].BaseEffect).PassiveID);
        Assert.Contains(_bed.Log.Lines.Select(line => line.Text), line => line.Contains("[Passive_1100_skillstage_1 效果 存在重复的效果id: 5"));
    }

    /// <summary>
    /// A null in the last column means that nothing is queued and the formatted path is empty. With
    /// an empty folder the name stands alone, without a leading slash.
    /// </summary>
    [Theory]
    [InlineData("idle", "anims/wolf", "anims/wolf/idle")]
    [InlineData("models/wolf", "", "models/wolf")]
    [InlineData("", "anims/wolf", null)]
    public void A_name_is_queued_under_its_folder_and_an_empty_one_not_at_all(string name, string folder, string? queued)
    {
        _preloader.TryPreloadPath(name, Vexa.Client.Config.E_AssetType.Animation, "clip", folder);

        Assert.Equal(queued ?? string.Empty, ScenePreLoading.FormateRealPath(name, Vexa.Client.Config.E_AssetType.Animation, folder));
        Assert.Equal(queued is null ? [] : [("clip", queued)], _preloader.PreLoadings);
    }

    /// <summary>
    /// Steps game time first and then runs the resource queues, so a request made in a frame is
    /// handled in that same frame.
    /// </summary>
    private void Run(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            _host.Step(1f / 30f);
            _bed.RunResourceQueues();
        }
    }

    /// <summary>
    /// Counts entries that have been loaded as well as those still pending, so a request is
    /// included whether or not its load has finished.
    /// </summary>
    private int Asked() => Enumerable.Range(0, 25).Count(i => _bed.Loader.LoadCount("preload/entry" + i) > 0 || _bed.Loader.PendingAddresses.Contains("preload/entry" + i));

    /// <summary>
    /// Keys must differ, since ToDictionary throws on a repeated one, but several keys may carry
    /// the same monster id.
    /// </summary>
    private static SceneJsonData Scene(int sceneId, params (long Key, long MonsterId)[] monsters) => new()
    {
        SceneID = sceneId,
        Monsters = monsters.ToDictionary(monster => monster.Key, monster => new MonsterJsonData { MonsterID = monster.MonsterId }),
    };

    /// <summary>
    /// Wraps the entries in a single group and builds the table through the same method that the
    /// duplicate id test checks.
    /// </summary>
    private static Dictionary<int, SkillEditor.EffectData> Effects(params string[] entries) =>
        ScenePreLoading.GetEffectDatasDic(JsonConvert.DeserializeObject<List<EffectJosn>>("[ { \"data\": [" + string.Join(",", entries) + "] } ]"), "test");

    // An effect entry as the editor writes it: every member present.
    private static string Entry(int id, int type, int[] next, string parameters = "{}") =>
        $$"""{ "EffectID": {{id}}, "EffectType": {{type}}, "Next": [{{string.Join(",", next)}}], "BaseEffect": {{parameters}}, "Desc": "", "SaveSkill": false, "IsStageCancel": false, "EffectLabels": [], "ClientDelayTime": 0, "ClinetExecuteTime": 0, "EffectEndTime": 0, "ServerExecuteTime": 0, "ServerNextDelayTime": 0, "ServerPreTime": 0, "InputKeys": [], "OutputKeys": [] }""";
}
