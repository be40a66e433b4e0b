/*
 * Runs checks on a cast that a unit's skill controller starts from one small two-stage skill
 * document. The constructor puts the document into the bed, each test starts the cast with
 * UseNewSkill and then fetches it by skill id, and Dispose takes the bed down. One test plays the
 * stage-breaking client effect and looks at the stage that follows; the other stores a long on the
 * cast's board and reads it back under several types.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>A bullet's client effect that breaks its cast's stage, and the cast's board read by type.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillCastBreakInBulletTests : IDisposable
{
    private const int SkillId = 4997;
    private readonly SkillControllerBed _bed = new();

    /// <summary>
    /// Stage 1 has two loops so that leaving the stage can be told from stepping to its next loop,
    /// which would still show stage 1.
    /// </summary>
    public SkillCastBreakInBulletTests() => _bed.PutSkillDocument(SkillId, """
        { "Normals": [
            { "StageID": 1, "Start": 0, "End": 1000, "Duration": 1000, "StageType": 0, "StageNormal": { "Active": true, "LoopCount": 2 } },
            { "StageID": 2, "Start": 0, "End": 1000, "Duration": 1000, "StageType": 0, "StageNormal": { "Active": true, "LoopCount": 1 } } ] }
        """);

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_break_effect_leaves_the_current_stage_and_its_loops_for_the_next_stage()
    {
        _bed.Skills.UseNewSkill(new SkillInfo { skillId = SkillId }, new SkillUseReq { SkillID = SkillId }, 0);
        var cast = _bed.Skills.GetRunningSkillID(SkillId)!;
        Assert.Equal((1, 0), (cast.CurSkillStage!.StageID, cast.CurSkillStage.LoopIdx));

        // ExtraData takes the stage object that is current now, so the effect names stage 1 before
        // the break replaces it.
        var effect = new EffectParam { SkillEffectType = E_SkillEffect.BreakCurRuntimeInBullet, StageType = E_StageType.Skill, ExtraData = cast.CurSkillStage };
        Assert.True(_bed.Skills.TryPlayClientEffect(E_StageType.Skill, cast.RuntimeID, effect, cast.SkillBlackBoard!, true, 0, 0, 0, false));

        Assert.Equal((2, 0), (cast.CurSkillStage!.StageID, cast.CurSkillStage.LoopIdx));
        Assert.True(cast.CurSkillStage.StageEnable);
    }

    [Theory]
    [InlineData(7L, 7)]
    [InlineData(1L << 40, 0)]   // too large for an int: the default
    public void A_board_value_reads_converted_to_the_asked_type(long stored, int read)
    {
        _bed.Skills.UseNewSkill(new SkillInfo { skillId = SkillId }, new SkillUseReq { SkillID = SkillId }, 0);
        var cast = _bed.Skills.GetRunningSkillID(SkillId)!;
        // 1L << 40 is 1099511627776, past the int limit of 2147483647, so the int read gives 0
        // while the long read still returns the stored number whole.
        cast.SkillBlackBoard!.Set("CurStageCreate", stored, E_BlackBoardTag.Server);

        Assert.Equal(read, cast.GetBlackValue<int>("CurStageCreate", E_BlackBoardTag.Server));
        Assert.Equal(stored, cast.GetBlackValue<long>("CurStageCreate", E_BlackBoardTag.Server));
        Assert.Null(cast.GetBlackValue<object>("absent", E_BlackBoardTag.Server));
    }
}
