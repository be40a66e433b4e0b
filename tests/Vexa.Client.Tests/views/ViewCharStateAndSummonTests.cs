/*
 * Drives a unit's view through the delegates on its entity and reads the outcome from the view's
 * renderers and child nodes. Each test creates the view before it invokes those delegates. The
 * loader holds a requested material until FrozenMaterialArrives, which lets a test choose whether
 * it comes before or after the state ends. Simulated summons also leave local entities in the
 * shared GameManager, which Dispose clears.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Client.Tests.Views.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Views;

/// <summary>The character-state materials, the fade-out switch and the summons the client alone shows around a unit.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ViewCharStateAndSummonTests : IDisposable
{
    private readonly ViewBed _bed = new();
    /// <summary>
    /// The same instance is handed to the loader, so tests can look for it among the renderer's
    /// materials.
    /// </summary>
    private readonly Material _frozen = new(Shader.Find("UI/Gray")!) { Name = "Frozen" };

    public void Dispose()
    {
        // Runs while the bed's world still exists, and keeps local summons from reaching later
        // tests.
        GameManager.Instance.RemoveAllLocalEntity();
        _bed.Dispose();
    }

    private ViewVitalNPCNormal Loaded()
    {
        // Registered under the lowercased address before the view exists. Registering does not
        // deliver it; that takes a later CompleteLoads.
        var address = CharStateController.CharStateMatPath["Frozen"].ToLowerInvariant();
        _bed.World.Config.Loader.Add(address, new MaterialAsset(address, _frozen));
        return _bed.CreateLoaded();
    }

    /// <summary>
    /// Reads the first renderer alone, which is enough as the bed's model is a single box.
    /// </summary>
    private static Material[] Materials(ViewVitalNPCNormal view) => view.m_SkinMeshRender[0].sharedMaterials;

    private void FrozenMaterialArrives() => _bed.CompleteLoads();

    [Fact]
    public void A_state_puts_its_material_on_the_model_and_its_end_brings_back_the_models_own()
    {
        var view = Loaded();
        var own = Materials(view);

        _bed.Unit.OnCharStateChange!((int)CharacterState.Frozen, true);
        FrozenMaterialArrives();
        // Captured before the state ends, since the asserts run after the model has its own
        // materials back.
        var during = Materials(view);
        _bed.Unit.OnCharStateChange!((int)CharacterState.Frozen, false);

        Assert.Contains(_frozen, during);
        Assert.Equal(CharacterState.Normal, view.charStateController!.currentState);
        Assert.Equal(own, Materials(view));
    }

    [Fact]
    public void A_state_material_that_arrives_after_its_state_ended_is_taken_off_when_the_view_sets_up_its_model_again()
    {
        var view = Loaded();
        var own = Materials(view);

        // Both changes come while the load is still pending, so the material arrives when no state
        // wants it.
        _bed.Unit.OnCharStateChange!((int)CharacterState.Frozen, true);
        _bed.Unit.OnCharStateChange!((int)CharacterState.Frozen, false);
        FrozenMaterialArrives();
        // The late material is put on regardless; setting up the renderers again is what removes
        // it.
        Assert.Contains(_frozen, Materials(view));

        view.InitSkinMeshRender();

        Assert.Equal(own, Materials(view));
    }

    [Fact]
    public void A_state_that_ends_while_the_unit_is_about_to_die_stays_until_the_view_is_released()
    {
        var view = Loaded();
        // Kept in a local so that its materials can still be read once the view is released.
        var body = view.m_SkinMeshRender[0];
        var own = body.sharedMaterials;
        _bed.Unit.OnCharStateChange!((int)CharacterState.Frozen, true);
        FrozenMaterialArrives();
        // Set between the material's arrival and the state's end: the end is then not carried out,
        // and Release restores the materials instead.
        _bed.Unit.IsReadyDead = true;

        _bed.Unit.OnCharStateChange!((int)CharacterState.Frozen, false);
        // Read before Release, so that the assert speaks of the dying unit and not of the released
        // view.
        var dying = view.charStateController!.currentState;
        view.Release();

        Assert.Equal(CharacterState.Frozen, dying);
        Assert.Equal(own, body.sharedMaterials);
    }

    /// <summary>
    /// Starting must raise the begin flag and leave the stop flag down; stopping must do the
    /// reverse.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void The_fade_switch_asks_every_fade_out_controller_of_the_view_to_start_or_stop(bool start, bool begin, bool stop)
    {
        var view = _bed.CreateLoaded();
        var fade = new SceneObject("Fade").AddComponent<CharacterFadeOutController>();
        fade.Transform.SetParent(view.Transform, keepWorld: false);
        // The controller was attached after the view had loaded, so the view's setup runs once
        // more before the switch is used.
        view.InitSkinMeshRender();

        view.Translucent(start);

        Assert.Equal((begin, stop), (fade.IfBeginVFX, fade.IfStopVFX));
    }

    /// <summary>
    /// The flag chooses the parent: under ModelOffset the root turns with the model, while directly
    /// under the view object it does not. The show id 9 ends the root's name, and the key "9_1"
    /// names the node.
    /// </summary>
    [Theory]
    [InlineData(true, "ModelOffset/SimulateRoot_9")]
    [InlineData(false, "SimulateNoFollowRotateRoot_9")]
    public void A_simulated_summon_stands_on_a_node_of_its_show_and_the_world_makes_its_local_summon(bool followRotate, string root)
    {
        var view = _bed.CreateLoaded();

        _bed.Unit.ActionOnCreateSimulateSummon!(9, "9_1", new Vector3(0, 0, 2), 3001, followRotate);

        var node = view.Transform.Find(root + "/9_1");
        Assert.NotNull(node);
        Assert.Equal(new Vector3(0, 0, 2), node.LocalPosition);
        // The summon's key leads to its entity id, and that id to the local entity, which must
        // name the unit as its host.
        var id = GameManager.Instance.m_key2EntityIDDic["9_1"];
        var summon = Assert.IsType<LocalSummonEntity>(GameManager.Instance.GetLocalEntity(id));
        Assert.Equal(_bed.Unit.EntityId, summon.SummonHostID);
    }

    [Fact]
    public void A_turning_show_circles_its_node_at_its_speed_and_a_turn_of_another_show_stops_it()
    {
        var view = _bed.CreateLoaded();
        _bed.Unit.ActionOnCreateSimulateSummon!(9, "9_1", new Vector3(0, 0, 2), 3001, false);
        var root = view.Transform.Find("SimulateNoFollowRotateRoot_9")!;

        // 90 degrees a second over 30 frames of 1/30 s is a quarter turn, taking +Z to +X. The
        // tolerance of 0.05 allows about 3 degrees.
        _bed.Unit.ActionOnTurnSimulateSummon!(9, 90, false, true);
        _bed.Host.RunFrames(30, 1f / 30f);
        var quarter = Vector3.Transform(Vector3.UnitZ, root.LocalRotation);
        // Show 10 has no nodes here, yet starting its turn must halt that of show 9, so the
        // rotation read next has to hold for another second.
        _bed.Unit.ActionOnTurnSimulateSummon!(10, 90, false, true);
        var stopped = root.LocalRotation;
        _bed.Host.RunFrames(30, 1f / 30f);

        Assert.True(Vector3.Distance(Vector3.UnitX, quarter) < 0.05f, $"after a second the node points {quarter}");
        Assert.Equal(stopped, root.LocalRotation);
    }

    /// <summary>
    /// A speed of -90 tells a refused turn from a backward one, which would end at -X after the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-90)]
    public void A_turn_at_no_speed_or_below_is_still_started_and_leaves_the_node_where_it_points(int angle)
    {
        var view = Assert.IsAssignableFrom<ViewVitalNPCNormal>(_bed.CreateLoaded());
        _bed.Unit.ActionOnCreateSimulateSummon!(9, "9_1", new Vector3(0, 0, 2), 3001, false);
        var root = view.Transform.Find("SimulateNoFollowRotateRoot_9")!;
        var before = root.LocalRotation;

        _bed.Unit.ActionOnTurnSimulateSummon!(9, angle, false, true);
        _bed.Host.RunFrames(30, 1f / 30f);

        Assert.NotNull(view.simulateSummonTween);
        // Compares the directions that +Z is turned to, because quaternions of opposite sign
        // describe the same rotation.
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, before), Vector3.Transform(Vector3.UnitZ, root.LocalRotation)) < 1e-4f);
    }
}
