/*
 * Checks that the callbacks of a SkillEntity hand over the cast itself. The constructor creates a
 * cast and binds it to a run with one active stage that carries a camera clip at time 0. The tests
 * then attach receivers and enter the stage with OnClientPreEnter, which sets the current stage
 * and plays the clip. The last test checks that Release lets go of the receivers.
 */
using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;
using static Vexa.Client.Tests.World.Skills.Stages.StageDocs;

namespace Vexa.Client.Tests.World.Skills.Stages;

/// <summary>The callbacks a cast raises for its stages name the cast itself, so one receiver serves every cast.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillCastCallbackTests : IDisposable
{
    private readonly StageClock _clock = new();
    private readonly SkillEntity _cast = new();

    public SkillCastCallbackTests()
    {
        _cast.Create(null, new SkillController(null), 5);
        // Binding can be refused, so its result is asserted here. Otherwise the tests would fail
        // later, for want of a current stage.
        Assert.True(_cast.BindRun(new SkillTimeLines(1001, new SkillJson
        {
            Normals = [Normal(1, 0, 1000, active: true).WithCamera(0, 42, (int)E_CameraEffectType.Zoom)],
        }), 1));
    }

    /// <summary>
    /// One test has already released the cast when this runs, so Release has to bear being called
    /// twice.
    /// </summary>
    public void Dispose()
    {
        _cast.Release();
        _clock.Dispose();
    }

    [Fact]
    public void A_camera_clip_reaches_the_receiver_as_the_cast_its_camera_name_and_its_effect()
    {
        var played = new List<(SkillEntity, int, E_CameraEffectType)>();
        // Attached before the entry because the clip starts at 0 and is played inside
        // OnClientPreEnter. A receiver set afterwards would miss it.
        _cast.ActionOnPlayCamera = (cast, name, type) => played.Add((cast, name, type));

        _cast.OnClientPreEnter(0);

        Assert.Equal([(_cast, 42, E_CameraEffectType.Zoom)], played);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stage_asking_to_be_active_gets_the_receivers_answer_for_this_cast(bool allowed)
    {
        SkillEntity? asked = null;
        _cast.FuncOnSkillTrySetActiveSkill = (cast, _, _, _) =>
        {
            asked = cast;
            return allowed;
        };

        _cast.OnClientPreEnter(0);
        // The request needs a current stage, which exists only after the entry above. The
        // receiver's answer must come back unchanged, both when it allows and when it refuses.
        bool answer = _cast.OnActionStageTrySetActiveMain(_cast.CurSkillStage!, 0, true, false);

        Assert.Same(_cast, asked);
        Assert.Equal(allowed, answer);
    }

    /// <summary>
    /// A delegate left on the cast would keep its receiver reachable and could still be called. All
    /// five are set first, since a null check on a callback that was never set would prove nothing.
    /// </summary>
    [Fact]
    public void A_released_cast_keeps_none_of_its_receivers()
    {
        _cast.ActionOnPlayCamera = (_, _, _) => { };
        _cast.FuncOnSkillTrySetActiveSkill = (_, _, _, _) => true;
        _cast.ActionOnServerCreateStage = (_, _) => { };
        _cast.ActionOnStageChange = (_, _, _, _, _, _) => { };
        _cast.ActionOnBlackBord = (_, _) => { };

        _cast.Release();

        Assert.Null(_cast.ActionOnPlayCamera);
        Assert.Null(_cast.FuncOnSkillTrySetActiveSkill);
        Assert.Null(_cast.ActionOnServerCreateStage);
        Assert.Null(_cast.ActionOnStageChange);
        Assert.Null(_cast.ActionOnBlackBord);
    }
}
