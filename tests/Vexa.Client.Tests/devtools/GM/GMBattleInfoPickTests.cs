/*
 * Taps the battle-info panel at screen points and checks which unit it selects. The constructor
 * places a play camera, selects an id, starts recording and adds one skill, so a test can tell a
 * kept record from a cleared one. A tap that meets no unit, or the unit already selected, must
 * leave the record alone; a new unit replaces the id and empties it. Dispose clears the shared
 * play camera.
 */
using Vexa.Client.DevTools;
using Vexa.Client.Services;
using Vexa.Client.Tests.Views.Units;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.DevTools;

/// <summary>The battle-info panel's tap pick: the ray from the play camera through the tapped point selects the unit whose view it meets.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GMBattleInfoPickTests : IDisposable
{
    /// <summary>
    /// Must differ from the bed unit's EntityId, or a tap on that unit would change nothing and the
    /// record would stay.
    /// </summary>
    private const ulong EarlierSelection = 5;

    private readonly UnitViewBed _bed = new();
    private readonly SceneObject _panelObject = new("BattleInfo");
    private readonly GMBattleInfo _panel;

    public GMBattleInfoPickTests()
    {
        _bed.Enter();
        var eye = new SceneObject("eye");
        eye.Transform.Position = new Vector3(0f, 1f, -10f);
        eye.AddComponent<Camera>();
        CameraManager.Instance.CurrentPlayCamera = eye.AddComponent<UICamera>();
        _panel = _panelObject.AddComponent<GMBattleInfo>();
        _panel.curSelectEntityID = EarlierSelection;
        _panel.OnStartRecord();
        _panel.AddSkillRecord(EarlierSelection, 7);
    }

    public void Dispose()
    {
        CameraManager.Instance.CurrentPlayCamera = null;
        SceneObject.DestroyImmediate(_panelObject);
        _bed.Dispose();
    }

    /// <summary>
    /// On a screen 1000 wide this is x = 950, against 500 for the point on the unit.
    /// </summary>
    private static Vector3 Beside => new(Screen.Width * 0.95f, Screen.Height / 2f, 0f);

    private static Vector3 OnTheUnit => new(Screen.Width / 2f, Screen.Height / 2f, 0f);

    [Fact]
    public void A_tap_beside_every_unit_keeps_the_selection_and_its_record()
    {
        _panel.OnSelectTarget(Beside);

        Assert.Equal(EarlierSelection, _panel.curSelectEntityID);
        Assert.Equal([7], _panel.recordSkills);
    }

    [Fact]
    public void A_tap_on_a_unit_selects_it_and_clears_the_record_and_a_second_tap_on_it_keeps_the_new_record()
    {
        _panel.OnSelectTarget(OnTheUnit);

        Assert.Equal(_bed.Unit.EntityId, _panel.curSelectEntityID);
        Assert.Empty(_panel.recordSkills);

        _panel.AddSkillRecord(_bed.Unit.EntityId, 8);
        _panel.OnSelectTarget(OnTheUnit);

        Assert.Equal([8], _panel.recordSkills);
    }
}
