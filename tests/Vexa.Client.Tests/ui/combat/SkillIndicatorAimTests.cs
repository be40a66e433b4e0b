/*
 * Tests how a SkillIndicatorView binds to a unit and how it aims its shape by itself at the battle
 * service's attack target. The bed supplies the player at the origin, the enemy and the target,
 * while the view starts bare and gets its shapes from Shape() in the test that needs them. Parts
 * and slot must be in place before Init and ShowlcontrolById run, because the test reads the
 * sector's facing straight after that call.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Resources.Effects;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Combat;

[Collection(SharedStateCollection.Name)]
public sealed class SkillIndicatorAimTests : IDisposable
{
    private readonly SkillInputBed _bed = new();
    private readonly LogCapture _log = new();
    private readonly SkillIndicatorView _view = new SceneObject("aim").AddComponent<SkillIndicatorView>();

    public void Dispose()
    {
        _log.Dispose();
        _bed.Dispose();
    }

    [Fact]
    public void Binding_to_no_unit_warns_and_leaves_the_view_untouched()
    {
        // A position other than zero, so that a reset by Init would show in the comparison below.
        _view.Transform.LocalPosition = new Vector3(1f, 2f, 3f);

        _view.Init(null);

        Assert.Contains(_log.TextsAt(LogLevel.Warning), line => line.EndsWith("[SkillIndicatorView] Init m_entityCtrl=null", StringComparison.Ordinal));
        Assert.Equal(new Vector3(1f, 2f, 3f), _view.Transform.LocalPosition);
        Assert.Null(_view.m_entityCtrl);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-30f)]
    public void The_automatic_aim_points_the_shape_at_the_target_whatever_the_cameras_turn(float cameraYaw)
    {
        // Needs no restoring here: the bed saved the earlier delegate when it was made and puts it
        // back in its Dispose.
        PlayerCtrlGroup.CameraYaw = () => cameraYaw;
        _bed.Enemy(10, new Vector3(3f, 0f, 3f));
        _bed.AttackTarget(10);
        var sector = Shape();
        _view.m_Skill_Area = Shape();
        _view.m_Skill_Sector = sector;
        var slot = SectorSlot();
        _view.Init(_bed.Player);

        _view.ShowlcontrolById(slot);

        // From the origin to (3, 0, 3) the unit direction is 3 / √18 = 0.707 on both axes. The
        // hero faces +x, so an aim taken from its facing would give (1, 0) instead.
        var forward = sector.Transform.Forward;
        Assert.Equal(1f / MathF.Sqrt(2f), forward.X, 3);
        Assert.Equal(1f / MathF.Sqrt(2f), forward.Z, 3);
    }

    private RecordingIndicator Shape()
    {
        var part = new SceneObject("shape");
        part.Transform.SetParent(_view.Transform, false);
        return part.AddComponent<RecordingIndicator>();
    }

    private SkillContainer SectorSlot()
    {
        var wheel = new WheelConfig();
        wheel.Shape.ShapeType = SkillEditor.Shape.Sector;
        wheel.Shape.Sector.Radius = 300;
        wheel.Shape.Sector.Angle = 45;
        var config = new SkillConfig
        {
            ID = SkillInputBed.SkillId,
            CastMethod = CastMethodType.WheelCast,
            SkillInputType = SkillInputType.DirInput,
            WheelCfg = wheel,
            WheelRange = new ShapeRingFan { MaxRadius = SkillInputBed.ReachCm },
        };
        var slot = new SkillContainer { SlotID = 3 };
        slot.SetSkill(new SkillInfo { skillId = SkillInputBed.SkillId, cfg = config });
        // The hero's dispatcher must hold the slot under its SlotID, a step the bed's Skill method
        // would otherwise do.
        _bed.Hero.skillDispatcher!.skillUnitController!.SkillContainerDic[3] = slot;
        return slot;
    }
}
