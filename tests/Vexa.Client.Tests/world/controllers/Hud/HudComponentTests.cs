/*
 * Checks small components that hang on a unit or player: the temporary visibility switch, the
 * roaming timer, the pendant, the target marker and the skill aim shape. Those with a view load it
 * from a template registered with the bed, and the view exists once CompleteLoads has run, so the
 * tests place that call to look at the state before, during or after a load. Release is expected
 * to end a component's listening and drop its references.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Controllers.Hud;

[Collection(SharedStateCollection.Name)]
public sealed class HudComponentTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(E_EntityType.Npc, 5, true, 1)]
    [InlineData(E_EntityType.Interact, 5, true, 0)]
    [InlineData(E_EntityType.Npc, 6, true, 0)]
    [InlineData(E_EntityType.Npc, 5, false, 0)]
    public void A_visibility_switch_reaches_its_action_only_for_its_own_type_and_id_and_a_changed_value(E_EntityType type, int id, bool visible, int calls)
    {
        var heard = new List<bool>();
        var visibility = new EntityTempVisibility();
        visibility.Initialize(E_EntityType.Npc, 5, heard.Add);

        GlobalEvent.OnEntityTempVisibityChange.Invoke(type, id, visible);
        // The matching event is raised again after Release. In the rows that expect 0 calls, true
        // would still be a changed value, so a listener left behind would show up in the count.
        visibility.Release();
        GlobalEvent.OnEntityTempVisibityChange.Invoke(E_EntityType.Npc, 5, true);

        // True counts as a change and false does not, so the switch starts out as not visible.
        Assert.Equal(calls, heard.Count);
    }

    // A map of 100 × 100 and a player of size 1 roam from 4 to 100 on x and y; the last action was at frame 0.
    [Theory]
    [InlineData(151, 50f, 50f, 151)]
    [InlineData(40, 2f, 50f, 40)]
    [InlineData(40, 50f, 101f, 40)]
    [InlineData(40, 50f, 50f, 0)]
    [InlineData(20, 2f, 50f, 0)]
    public void The_roaming_component_notes_the_frame_after_a_long_rest_or_when_the_player_nears_the_maps_edge(int frame, float x, float y, int noted)
    {
        var player = (PlayerCtrlGroup)_bed.Spawn(11, "Player", ("Position", Vector3.Zero))!;
        player.EntityData!.Pos = new Vector3(x, y, 0f);
        var roaming = new PCEnityAI(player) { m_context = new GameContext { mapSize = new Vector3(100f, 100f, 0f) } };

        // In the middle of the map frame 40 is too soon and 151 is long enough. At x = 2, below 4,
        // or y = 101, above 100, frame 40 is enough but frame 20 is not, so the edge shortens the
        // wait without removing it.
        roaming.EnterFrame(frame);

        Assert.Equal(noted, roaming.m_lastActionFrame);
        Assert.Null(roaming.GetView());
        roaming.Release();
        Assert.Null(roaming.m_player);
    }

    [Fact]
    public void A_pendant_template_without_a_panel_leaves_the_unit_without_one_and_logs_nothing()
    {
        // The template is registered without naming a component, so the load itself succeeds and
        // the pendant then finds no panel in it.
        _bed.Base.AddTemplate("UI/VexaWorld/Template/UnitPendantViewNew");
        var monster = _bed.Spawn(10, "Monster", ("Position", Vector3.Zero))!;
        var pendant = new UnitPendant(monster);

        _bed.CompleteLoads();

        Assert.Null(pendant.GetView());
        Assert.DoesNotContain(_bed.Warnings, line => line.Contains(pendant.Log_Tag, StringComparison.Ordinal));
    }

    [Fact]
    public void A_unit_loads_its_check_marker_the_first_time_it_is_targeted_and_then_only_shows_or_hides_it()
    {
        var monster = _bed.Spawn(10, "Monster", ("Position", Vector3.Zero))!;
        // The marker is expected under this child of the unit's container, so it has to be there
        // before the marker loads.
        var offset = new SceneObject("ModelOffset");
        offset.Transform.SetParent(monster.Container!.Transform, false);
        _bed.Base.AddTemplate(CheckIndicator.TemplatePath, nameof(CheckIndicatorView));
        var indicator = new CheckIndicator(monster);

        // Losing the target first must not start a load, since there is no marker to hide yet.
        indicator.OnActionOnCheckTarget(false);
        _bed.CompleteLoads();
        Assert.False(indicator.m_isLoadView);

        indicator.OnActionOnCheckTarget(true);
        _bed.CompleteLoads();
        var view = Assert.IsType<CheckIndicatorView>(indicator.m_checkIndicatorView);
        Assert.Same(offset.Transform, view.Transform.Parent);
        Assert.True(view.SceneObject.ActiveSelf);

        indicator.OnActionOnCheckTarget(false);
        Assert.False(view.SceneObject.ActiveSelf);
        // A single child shows that hiding reused the loaded marker and did not make another.
        Assert.Single(offset.Transform.GetChildren());
        indicator.Release();
        Assert.Null(indicator.m_checkIndicatorView);
    }

    [Fact]
    public void An_aim_shape_read_again_while_it_loads_is_made_only_once()
    {
        var player = _bed.Spawn(10, "Monster", ("Position", Vector3.Zero))!;
        _bed.Base.AddTemplate(SkillIndicatorView.TemplateFolder + "SkillIndicatorView_Area", nameof(OMBRIXCircle));
        var view = new SceneObject("SkillIndicatorView").AddComponent<SkillIndicatorView>();
        view.m_entityCtrl = player;

        // Reading the property starts the load. The second read comes while the first is still
        // pending and must not ask again.
        _ = view.Skill_Area;
        _ = view.Skill_Area;
        _bed.CompleteLoads();

        var area = Assert.IsType<OMBRIXCircle>(view.m_Skill_Area);
        Assert.Same(view.Transform, area.Transform.Parent);
        // A second shape would have no parent and be left among the root objects, where this
        // search would find it.
        Assert.DoesNotContain(SceneObjectQuery.RootObjects(), o => o.GetComponent<OMBRIXCircle>() is not null);
    }
}
