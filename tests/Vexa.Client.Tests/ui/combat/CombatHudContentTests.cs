using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Combat;

/// <summary>The combat HUD's layouts of the sample content, made live as the game makes them.</summary>
public sealed class CombatHudContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentAssetLoader _loader = new(ContentFolder.Path);

    public void Dispose()
    {
        GameInput.Release();
        _host.Dispose();
    }

    [Fact]
    public void The_mobile_controller_finds_its_joystick_cancel_button_and_groups_and_hides_the_interaction_group()
    {
        Make(GameInput.TemplatePath);
        _host.RunFrames(1);

        var controls = Assert.IsType<GameInput>(GameInput.Instance);
        Assert.IsType<AnalogStick>(GameInput.m_AnalogStick);
        Assert.NotNull(GameInput.GetCancelBtn());
        Assert.Equal((1f, 0f), (controls.mBattle!.Alpha, controls.mInter!.Alpha));
        Assert.Equal(4, controls.AnimationClips.Count);
        Assert.NotNull(GameInput.m_AnalogStick!.ActiveAimer);
        Assert.NotNull(controls.MedicineJB);
        Assert.NotNull(controls.CountDownText);
    }

    [Fact]
    public void The_skill_button_carries_its_aim_circle_knob_and_countdown()
    {
        var button = Make(SkillComponent.SkillButtonTemplate).GetComponent<UniversalButton>()!;

        Assert.NotNull(button.ActiveAimer);
        Assert.NotNull(button.ActivePointer);
        Assert.NotNull(button.M_Countdown);
        Assert.NotNull(button.M_CountdownIcon);
    }

    [Theory]
    [InlineData("SkillIndicatorView_Area", typeof(OMBRIXCircle))]
    [InlineData("SkillIndicatorView_InnerArea", typeof(OMBRIXCircle))]
    [InlineData("SkillIndicatorView_Sector", typeof(OMBRIXConeCircle))]
    [InlineData("SkillIndicatorView_Dir", typeof(OMBRIXRect))]
    [InlineData("SkillIndicatorView_Arrow", typeof(OMBRIXArrow))]
    [InlineData("SkillIndicatorView_RingFan", typeof(SkillShapeIndicator))]
    [InlineData("SkillIndicatorView", typeof(SkillIndicatorView))]
    public void Each_aim_indicator_template_carries_its_shape(string template, Type kind)
    {
        var made = Make(SkillIndicatorView.TemplateFolder + template);

        Assert.Contains(made.GetComponents<Component>(), component => component.GetType() == kind);
    }

    private SceneObject Make(string address)
    {
        var template = (Template)_loader.Load(address.ToLowerInvariant(), AssetKind.Template).WaitForCompletion()!;
        return template.Instantiate();
    }
}
