/*
 * Covers how the configuration service requests, caches and reloads skill, buff, bullet and
 * passive documents, and how it looks up effect details. A text put into the bed is at hand at
 * once, while a document that is missing there goes through the loader, so those tests run the
 * resource queues and then complete or fail the load by hand. Answers arrive through callbacks,
 * and a failed document still calls back, with null.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Engine;

namespace Vexa.Client.Tests.Config;

[Collection(SharedStateCollection.Name)]
public sealed class SkillFileCacheTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_skill_at_hand_answers_during_the_request_and_later_requests_answer_the_cached_object_without_loading()
    {
        // The text is already held by the resource service, so both callbacks run inside
        // GetSkillJson without any queue being run, and the load count at the end stays 0.
        _bed.PutText("Config/Skill/Skill_2048", """{ "config": { "IsAutoTurnToTarget": true }, "Normals": [] }""");
        SkillJson? first = null;
        SkillJson? second = null;

        _bed.Data.GetSkillJson(2048, skill => first = skill);
        _bed.Data.GetSkillJson(2048, skill => second = skill);

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.True(_bed.Data.GetIsAutoRotBySkillId(2048));
        Assert.Same(first!.config, _bed.Data.GetSkillConfig(2048));
        Assert.Equal(0, _bed.Loader.LoadCount("config/skill/skill_2048"));
    }

    [Fact]
    public void A_negative_id_keeps_its_sign_in_the_address()
    {
        // The two documents carry opposite flags: if the sign were dropped, Skill_7 would answer
        // and the flag would read false.
        _bed.PutText("Config/Skill/Skill_-7", """{ "config": { "IsAutoTurnToTarget": true } }""");
        _bed.PutText("Config/Skill/Skill_7", """{ "config": { "IsAutoTurnToTarget": false } }""");
        SkillJson? answer = null;

        _bed.Data.GetSkillJson(-7, skill => answer = skill);

        Assert.True(answer?.config?.IsAutoTurnToTarget);
    }

    [Fact]
    public void A_skill_never_requested_answers_false_with_a_warning_and_has_no_configuration()
    {
        Assert.False(_bed.Data.GetIsAutoRotBySkillId(99));
        Assert.Null(_bed.Data.GetSkillConfig(99));
        // Single also proves that just one warning was written, so the GetSkillConfig call above
        // returns null without a warning.
        Assert.Contains("GetIsAutoRotBySkillId() skillID=99,not find err!!!", _bed.Log.TextsAt(LogLevel.Warning).Single());
    }

    // A skill built from a document with a null stage would fail on it; the document is broken instead.
    [Theory]
    [InlineData("Skill", """{ "config": { "ID": 41 }, "Others": [ { "StageID": 1 }, null ] }""")]
    [InlineData("Buff", """{ "config": { "ID": 41 }, "Normals": [ null ] }""")]
    [InlineData("Bullet", """{ "config": { "ID": 41 }, "Bullets": [ null ] }""")]
    [InlineData("Passive", """{ "config": { "ID": 41 }, "Normals": [ { "StageID": 1 } ], "Others": [ null ] }""")]
    public void A_document_with_a_null_stage_answers_null_and_is_logged_by_its_address(string kind, string text)
    {
        // The list must hold exactly one null: the callback runs once even though the document is
        // refused, so a caller is not left waiting.
        Assert.Equal([null], Request(kind, text));
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Error), line => line.Contains(kind + "_41", StringComparison.OrdinalIgnoreCase) && line.Contains("stage", StringComparison.Ordinal));
    }

    [Fact]
    public void Stage_lists_given_as_null_read_as_empty_lists()
    {
        // Others and Bullets are null in the text while Normals has a stage, so the null lists
        // must become empty without disturbing the filled one.
        var skill = Assert.IsType<SkillJson>(Assert.Single(Request("Skill", """{ "config": { "ID": 41 }, "Normals": [ { "StageID": 3 } ], "Others": null, "Bullets": null }""")));
        var passive = Assert.IsType<PassiveJson>(Assert.Single(Request("Passive", """{ "config": { "ID": 41 }, "Normals": null }""")));

        Assert.Equal(3, Assert.Single(skill.Normals).StageID);
        Assert.Equal((0, 0, 0), (skill.Others.Count, skill.Bullets.Count, passive.Normals.Count));
    }

    [Fact]
    public void A_missing_buff_answers_null_caches_nothing_and_the_next_request_loads_again()
    {
        var answers = new List<BuffJson?>();

        // The first request is failed by hand and answers null. The second is left pending, which
        // is why there is one answer but two loads; had the null been cached, the second request
        // would have answered at once and the count would be 1.
        _bed.Data.GetBuffJson(5, answers.Add);
        _bed.RunResourceQueues();
        _bed.Loader.Fail("config/skill/buff_5");
        _bed.Data.GetBuffJson(5, answers.Add);
        _bed.RunResourceQueues();

        Assert.Equal([null], answers);
        Assert.Equal(2, _bed.Loader.LoadCount("config/skill/buff_5"));
    }

    [Fact]
    public void A_reload_of_a_skill_whose_document_is_gone_answers_null_and_keeps_the_cached_document()
    {
        _bed.PutText("Config/Skill/Skill_2048", """{ "config": { "IsAutoTurnToTarget": true } }""");
        SkillJson? cached = null;
        _bed.Data.GetSkillJson(2048, skill => cached = skill);
        // The resource service no longer holds the document: a reload has to ask the loader, which has none.
        _bed.Texts.s_JsonAssetCacheDic.Remove("config/skill/skill_2048");
        var answers = new List<SkillJson?>();

        // The reload flag passes over the cached skill and asks for the document again. The failed
        // reload answers null to its caller but must not replace the cached entry, which the last
        // assertion reads back.
        _bed.Data.GetSkillJson(2048, answers.Add, reload: true);
        _bed.RunResourceQueues();
        _bed.Loader.CompleteAll();
        _bed.RunResourceQueues();

        Assert.NotNull(cached);
        Assert.Equal([null], answers);
        Assert.Same(cached!.config, _bed.Data.GetSkillConfig(2048));
    }

    [Fact]
    public void Two_requests_for_a_bullet_still_loading_each_get_a_document_and_the_later_one_is_kept()
    {
        _bed.Loader.Add("config/skill/bullet_3", new TextAsset("Bullet_3", """{ "config": { } }"""));
        var answers = new List<BulletJson?>();

        // Neither request finds a cached bullet, because the queues have not run yet. They are not
        // merged: each starts its own load and gets its own answer.
        _bed.Data.GetBulletJson(3, answers.Add);
        _bed.Data.GetBulletJson(3, answers.Add);
        _bed.RunResourceQueues();
        _bed.Loader.CompleteAll();
        _bed.RunResourceQueues();

        Assert.Equal(2, answers.Count);
        Assert.All(answers, Assert.NotNull);
        BulletJson? kept = null;
        // This third request is answered from the cache, so the load count below is still 2, and
        // the object kept is the one that was answered last.
        _bed.Data.GetBulletJson(3, bullet => kept = bullet);
        Assert.Same(answers[^1], kept);
        Assert.Equal(2, _bed.Loader.LoadCount("config/skill/bullet_3"));
    }

    [Fact]
    public void The_effect_detail_test_is_true_only_for_a_listed_path_of_a_document_at_hand()
    {
        _bed.PutText("Config/Skill/FxDetail", """{ "fxFileDurationDic": { "Effects/cm/fx_hit": 1200 } }""");

        Assert.True(_bed.Data.CehckHasFxDetail("Effects/cm/fx_hit", Vexa.Client.Config.E_AssetType.Effects));
        // The same path with a small first letter is not found: paths are compared with case.
        Assert.False(_bed.Data.CehckHasFxDetail("effects/cm/fx_hit", Vexa.Client.Config.E_AssetType.Effects));
    }

    [Fact]
    public void The_effect_detail_test_is_false_while_the_document_still_loads()
    {
        // The call answers false straight away but also requests the document, which is why its
        // address is pending once the queues have run.
        Assert.False(_bed.Data.CehckHasFxDetail("Effects/cm/fx_hit", Vexa.Client.Config.E_AssetType.Effects));
        _bed.RunResourceQueues();

        Assert.Contains("config/skill/fxdetail", _bed.Loader.PendingAddresses);
    }

    /// <summary>
    /// Puts a document with id 41, requests it through the getter of its kind and returns what the
    /// callback received. One list of objects serves all four kinds, because an action that takes
    /// object can stand for one that takes a more specific type. Any kind other than Skill, Buff or
    /// Bullet is requested as Passive.
    /// </summary>
    private List<object?> Request(string kind, string text)
    {
        _bed.PutText("Config/Skill/" + kind + "_41", text);
        var answers = new List<object?>();
        switch (kind)
        {
            case "Skill":
                _bed.Data.GetSkillJson(41, answers.Add);
                break;
            case "Buff":
                _bed.Data.GetBuffJson(41, answers.Add);
                break;
            case "Bullet":
                _bed.Data.GetBulletJson(41, answers.Add);
                break;
            default:
                _bed.Data.GetPassiveJson(41, answers.Add);
                break;
        }
        _bed.RunResourceQueues();
        return answers;
    }
}
