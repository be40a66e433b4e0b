/*
 * Exercises the parts of the skill model that compute something: names and keys filled in during
 * writing, stage and clip times, key collection, colours, random ranges and address checks.
 * Several of these change the object they are called on or keep their first result, so the tests
 * often alter a field after the first call and ask again. Where a method reports a problem, a
 * LogCapture is opened before the call and its lines are examined afterwards.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.Skills;

/// <summary>
/// The log read here is shared by the process, and classes in one xUnit collection do not run in
/// parallel, so lines from those classes cannot mix into the counts.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillModelAlgorithmTests
{
    [Theory]
    [InlineData("Assets/Fx/Hit/boom_big.prefab", "boom_big")]
    [InlineData("boom", "boom")]
    [InlineData(null, null)]
    public void Writing_a_hit_effect_names_its_clip_after_the_chosen_assets_file(string? asset, string? name)
    {
        var hit = new EffectTypeHitEffect { AssetPathInEditor = asset };
        // The old name shows that writing overwrites it, even with null when no asset is chosen.
        hit.fxJson.EffectName = hit.fxJson.EffectPath = "earlier";

        // The text is discarded; what matters is that serializing changes hit itself.
        Newtonsoft.Json.JsonConvert.SerializeObject(hit);

        Assert.Equal((name, name), (hit.fxJson.EffectName, hit.fxJson.EffectPath));
    }

    [Theory]
    [InlineData(StageType.AddBuffStage, 5, 1)]
    [InlineData(StageType.NormalStage, 3, 3)]
    [InlineData(StageType.BulletStage, 4, 4)]
    public void A_stages_loop_count_is_its_kinds_and_stays_once_worked_out(StageType type, int loops, int expected)
    {
        // Both records carry the same count, so the stage type alone explains the result: an
        // AddBuffStage given 5 still answers 1.
        var stage = new StageJson
        {
            StageType = type,
            StageNormal = new StageNormal { LoopCount = loops },
            StageBulletMotion = new StageBulletMotion { LoopCount = loops },
        };

        int first = stage.GetLoopCount();
        // Changing the counts after the first call shows that the second answer is the remembered
        // one and not 9.
        stage.StageNormal.LoopCount = 9;
        stage.StageBulletMotion.LoopCount = 9;

        Assert.Equal((expected, expected), (first, stage.GetLoopCount()));
    }

    /// <summary>
    /// Bounds are in milliseconds and the time in seconds. For 100 to 500, isRight leaves out the
    /// start and takes in the end, and without it the reverse holds. The first row is the
    /// exception: time 0 is inside a stage that starts at 0 even with isRight.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 0.0, true, true)]
    [InlineData(100, 500, 0.1, true, false)]
    [InlineData(100, 500, 0.5, true, true)]
    [InlineData(100, 500, 0.1, false, true)]
    [InlineData(100, 500, 0.5, false, false)]
    public void A_time_lies_in_a_stage_by_its_side_of_the_bounds(int start, int end, double seconds, bool isRight, bool inside)
    {
        Assert.Equal(inside, new StageJson { Start = start, End = end }.InStage(seconds, isRight));
    }

    [Fact]
    public void The_times_of_a_clip_follow_from_its_start_and_each_entrys_delays()
    {
        var clip = new EffectJosn
        {
            Start = 500,
            data =
            [
                new EffectData { ClientDelayTime = 0, ServerPreTime = 100, ServerNextDelayTime = 300 },
                new EffectData { ClientDelayTime = 200, ServerPreTime = 300, ServerNextDelayTime = 0 },
            ],
        };

        clip.ModifyTime();

        // First entry: 500 at the client, 500 - 100 = 400 at the server, 500 + 300 = 800 at the
        // end. Second entry: its delay of 200 is taken without the clip's start, and 200 - 300 is
        // held at 0 instead of going negative.
        Assert.Equal([(500, 400, 800), (200, 0, 200)], clip.data.Select(e => (e.ClinetExecuteTime, e.ServerExecuteTime, e.EffectEndTime)));
    }

    [Fact]
    public void The_input_keys_of_a_record_are_its_own_and_those_one_level_in_but_not_in_lists()
    {
        // EventPath is filled in because collecting the keys logs an error and changes the record
        // when it is null.
        var holder = new EffectTypeSerialize
        {
            EffectType = EffectType.Damage,
            BaseEffect = new EffectTypeDamage
            {
                EffectTargetArray = new InputKey { Result = "Victim" },
                GroupIDKey = [new InputKey { Result = "Builder" }],
                EventPath = "Play_Hit",
            },
        };

        // "Victim" sits in a plain InputKey member of the inner record; "Builder" is missing
        // because GroupIDKey is a list.
        Assert.Equal(["Victim"], holder.GetInputKey());
        Assert.Empty(holder.GetOutputKey());
    }

    [Fact]
    public void A_null_event_path_is_initialised_while_the_keys_are_collected()
    {
        var damage = new EffectTypeDamage();
        using var log = new LogCapture();

        // The returned keys are not needed; the call is made for its effect on damage.
        new EffectTypeSerialize { BaseEffect = damage }.GetInputKey();

        Assert.Equal(string.Empty, damage.EventPath);
        Assert.Contains(log.TextsAt(Vexa.Engine.LogLevel.Error), line => line.Contains("帮你把EventPath初始化了"));
    }

    [Fact]
    public void A_buffs_floating_texts_get_their_language_keys_when_written()
    {
        var buff = new BuffConfig { ID = 2001, AddEffectFlys = [new AddEffectFly(), new AddEffectFly(), new AddEffectFly()] };

        var written = SkillJsonText.Written(buff);

        // The key joins the buff's ID and the text's position counted from 1, so reordering the
        // texts changes their keys.
        Assert.Equal(["AddEffectFly_2001_1", "AddEffectFly_2001_2", "AddEffectFly_2001_3"], written["AddEffectFlys"]!.Select(fly => fly["Value_Key"]!.ToString()));
    }

    [Fact]
    public void A_colour_in_thousandths_is_worked_out_once_and_a_zero_colour_every_time()
    {
        var shader = new GlobalShowBUFF_ChangeColorShader { MainColorR = 1000, MainColorG = 500, MainColorB = 0, MainColorA = 1000 };
        var black = new GlobalShowBUFF_ChangeColorShader();

        var first = shader.GetMainColor();
        // A fresh calculation would now give a green of 0, so getting the first colour again
        // proves it was kept.
        shader.MainColorG = 0;

        Assert.Equal(new Vector4(1f, 0.5f, 0f, 1f), first);
        Assert.Equal(first, shader.GetMainColor());
        Assert.Equal(Vector4.Zero, black.GetEdgeColor());
        black.EdgeColorR = 1000;
        // An all-zero result counts as not yet worked out, so the edge colour picks up the red set
        // after the first call.
        Assert.Equal(new Vector4(1f, 0f, 0f, 0f), black.GetEdgeColor());
    }

    [Fact]
    public void A_random_range_given_the_wrong_way_round_is_drawn_the_right_way_and_reported_once()
    {
        // X is reversed and Y has no width: divided by 100, X must fall between 1 and 3 and Y must
        // be exactly 0.5.
        var range = new RandomVector2 { MinX = 300, MaxX = 100, MinY = 50, MaxY = 50 };
        using var log = new LogCapture();

        var draws = Enumerable.Range(0, 20).Select(_ => range.Draw(new Random(7), 100f)).ToList();

        Assert.All(draws, draw => Assert.InRange(draw.X, 1f, 3f));
        Assert.All(draws, draw => Assert.Equal(0.5f, draw.Y));
        // Twenty draws may leave only one warning, so the range must not report on each draw.
        Assert.Single(log.TextsAt(Vexa.Engine.LogLevel.Warning), line => line.Contains("RandomVector2"));
    }

    [Theory]
    [InlineData("Anims/Role/Mage/skill_01", true)]
    [InlineData("../secrets", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:/game/effect", false)]
    [InlineData("https://example.invalid/effect", false)]
    public void An_address_from_a_document_stays_under_the_content(string text, bool accepted)
    {
        using var log = new LogCapture();

        // An accepted address comes back unchanged. A parent step, a rooted path, a drive or a URL
        // gives null and exactly one logged error.
        Assert.Equal(accepted ? text : null, DocumentAddress.Checked(text, "an effect"));
        Assert.Equal(accepted ? 0 : 1, log.TextsAt(Vexa.Engine.LogLevel.Error).Count(line => line.Contains("outside the content")));
    }
}
