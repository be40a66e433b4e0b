/*
 * Pins the values a skill record holds when the document leaves them out or when code creates it
 * directly. Records are read from an empty JSON object, or built with new, and compared with the
 * expected defaults. Documents may omit these members, so a changed initial value in the model
 * changes how they behave without a read error. The last test checks the member order clips share
 * when written.
 */
using SkillEditor;

namespace Vexa.Client.Tests.Skills;

// Writing a document logs through the engine's log, which other classes read.
[Collection(SharedStateCollection.Name)]
public sealed class SkillRecordDefaultsTests
{
    /// <summary>
    /// Each row holds a delegate, so the record is read inside the test and a failing read counts
    /// against its own case; the text beside it names the record on failure.
    /// </summary>
    public static TheoryData<string, Func<object>> EmptyObjects => new()
    {
        { "SkillConfig", () => SkillJsonText.Read<SkillConfig>("{}") },
        { "BuffConfig", () => SkillJsonText.Read<BuffConfig>("{}") },
        { "StageNormal", () => SkillJsonText.Read<StageNormal>("{}") },
        { "BUFFUIShow", () => SkillJsonText.Read<BUFFUIShow>("{}") },
        { "EffectTypeMoveWithPos", () => SkillJsonText.Read<EffectTypeMoveWithPos>("{}") },
        { "EffectTypeUserInput", () => SkillJsonText.Read<EffectTypeUserInput>("{}") },
        { "FXJson", () => SkillJsonText.Read<FXJson>("{}") },
        { "Cond_TargetFaction", () => SkillJsonText.Read<Cond_TargetFaction>("{}") },
    };

    [Theory]
    [MemberData(nameof(EmptyObjects))]
    public void A_record_read_from_an_empty_object_has_the_documents_defaults(string record, Func<object> read)
    {
        object value = read();

        // The runtime type picks the checks, so a new row in EmptyObjects also needs a case here
        // or it ends in the failing default.
        switch (value)
        {
            case SkillConfig skill:
                Assert.Equal((SkillTag.Skill, SkillInputType.DirInput, DynamicRangeType.NoChange, true), (skill.SkillTag, skill.SkillInputType, skill.DynamicRangeType, skill.IsCDCloseTouch));
                // Nested records must exist even when the document omits them, so callers can
                // reach WheelCfg.Shape without a null check.
                Assert.NotNull(skill.WheelCfg.Shape);
                Assert.Equal(0, skill.WheelRange.MaxRadius);
                Assert.Empty(skill.Conditions);
                break;
            case BuffConfig buff:
                Assert.Equal((true, true, BuffReplace.Refresh, 1), (buff.IsDebuff, buff.IsTimeShow, buff.Replace, buff.MaxFloor));
                break;
            case StageNormal stage:
                Assert.Equal((true, 1, true, InterruptEvent.KillStage), (stage.Active, stage.LoopCount, stage.IsEntryCD, stage.Interrupt));
                break;
            case BUFFUIShow show:
                Assert.Equal((BUFFUIShowPosEnum.HUDHpUp, (BuffUIShowDetailsEnum)7), (show.BUFFUIPos, show.BuffUIShowDetails));
                break;
            case EffectTypeMoveWithPos move:
                // MaxMove starts at -1 and not 0, so an omitted value can be told from a written
                // 0.
                Assert.Equal((MoveLabel.Normal, MoveType.Rush, IsIgnoreTarget.CheckTargetWithStart, -1), (move.MoveLabel, move.MoveType, move.IsIgnoreTarget, move.MaxMove));
                break;
            case EffectTypeUserInput input:
                Assert.Equal((InputType.Prepare, StageEvent.KillStage, StageEvent.KillStage, DynamicRangeType.NoChange), (input.InputType, input.OnTimeLogic, input.OutTimeLogic, input.DynamicRangeType));
                Assert.NotNull(input.WheelCfg);
                Assert.NotNull(input.WheelRange);
                Assert.NotNull(input.Conditions);
                break;
            case FXJson clip:
                Assert.Equal((true, true, 100, 100, 100), (clip.config.IsAll, clip.config.IsSyncBreak, clip.config.XScale, clip.config.YScale, clip.config.ZScale));
                // The scales default to 100 while the speed multiplier defaults to 1, so the two
                // are not in the same unit.
                Assert.Equal(1, clip.SpeedMultiplier);
                break;
            case Cond_TargetFaction faction:
                // The cast pins the number itself, whatever name the enum gives it.
                Assert.Equal(0, (int)faction.TargetSelect);
                break;
            default:
                Assert.Fail(record);
                break;
        }
    }

    [Fact]
    public void A_document_without_others_has_an_empty_list_and_a_type_0_stage_without_its_record_has_null()
    {
        var skill = SkillJsonText.Read<SkillJson>("""{ "Normals": [ { "StageType": 0 } ] }""");

        // An omitted list becomes empty, but an omitted stage record stays null even when
        // StageType is 0, so code must check StageNormal before using it.
        Assert.Empty(skill.Others);
        Assert.Null(skill.Normals[0].StageNormal);
    }

    [Fact]
    public void Created_effect_records_carry_their_kind_defaults()
    {
        // These go through new without any JSON, so the defaults have to come from the classes
        // themselves and not from the reader.
        Assert.Equal((SelectType.AllBullet, 10), (new EffectTypeCollisionBoxBullet().CollisionTarget, new EffectTypeCollisionBoxBullet().MaxTar));
        // The three lists start as null, unlike the Conditions of a skill, which start empty.
        Assert.Equal((true, null, null, null), (new EffectTypeRemoveBuff().AlwaysSuccess, new EffectTypeRemoveBuff().BuffIDs, new EffectTypeRemoveBuff().BuffTags, new EffectTypeRemoveBuff().BuffConfronts));
        Assert.True(new EffectTypeDamage().isActor);
        Assert.Equal(1, new EffectTypeAddBuff().Pile);
        Assert.Equal((-1, -1), (new EffectTypeSetBulletTargetPos().MaxMove, new EffectTypeSetBulletTargetPos().TimeToTarget));
        Assert.Equal((StageEvent.KillStage, LayerShowType.Offset), (new EffectTypeChargeInput().OnTimeLogic, new EffectTypeChargeInput().LayerShowType));
        Assert.Equal((-1, 1, true), (new EffectTypeSummonMonster().FactionRelation, new EffectTypeGetMirrorPoint().Count, new EffectTypeStealth().IsChangeCancel));
    }

    /// <summary>
    /// One instance of each clip class, typed as the shared base, so the same check runs on all of
    /// them.
    /// </summary>
    public static TheoryData<CommonClipJson> Clips => new() { new AnimationJson(), new FXJson(), new SoundJson(), new CameraJson(), new CameraShakeJson() };

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_is_written_with_the_common_clip_members_first(CommonClipJson clip)
    {
        // Only the first seven names are compared, so the members a particular clip class adds may
        // follow in any order.
        var names = SkillJsonText.Written(clip).Properties().Select(p => p.Name).Take(7);

        Assert.Equal(["Start", "End", "Duration", "ClipIn", "clipCaps", "Index", "SpeedMultiplier"], names);
    }
}
