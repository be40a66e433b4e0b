/*
 * Drives one monster view by hand, frame by frame, and reads World.Busy.Count after a step to tell
 * whether the world still has it to step. The constructor puts the unit into a fresh game with
 * idle and run clips, the overhead panel's template and full health; the tests then change the
 * sub-state, a battle state or the health and step again. A separate theory places box colliders
 * under the feet and asks the view whether it is grounded. The game manager is a shared singleton,
 * so it is forgotten both before and after a test.
 */
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Views.Units;

/// <summary>
/// A monster whose view and overhead panel have nothing left to do stands without being stepped by the world; a new
/// state for its view is still played by the next world step, and a black hole or the panel's fade after a death keep
/// it stepped.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class UnitViewStepTests : IDisposable
{
    private readonly UnitViewBed _bed;
    /// <summary>
    /// Number of the last world frame; WorldStep raises it before use, so the first step is frame 1
    /// and no number repeats within a test.
    /// </summary>
    private int _frame;

    public UnitViewStepTests()
    {
        Singletons.Forget<GameManager>();
        _bed = new UnitViewBed();
        World.CreateGame(new GameParam());
        World.Context = new GameContext();
        _bed.AddClip(UnitViewBed.Clip("Idle", 1f, loop: true));
        _bed.AddClip(UnitViewBed.Clip("Run", 0.8f, loop: true));
        var panel = UnitPendant.m_modelPath.ToLowerInvariant();
        // The template is stored under the lower-cased path it was loaded by, and before the unit
        // enters, so it is there when the panel is built.
        _bed.Bed.Config.Loader.Add(panel, new ContentAssetLoader(ContentFolder.Path).Load(panel, AssetKind.Template).WaitForCompletion()!);
        _bed.Data.UpdateWithAttr(WorldBed.Props(("TruthHp", 100L), ("curHp", 100L)), false);
        _bed.Enter();
        _bed.Arrive("Idle");
    }

    public void Dispose()
    {
        World.ReleaseGame();
        Singletons.Forget<GameManager>();
        _bed.Dispose();
    }

    private static GameManager World => GameManager.Instance;

    private void WorldStep() => World.EnterFrame(++_frame);

    [Fact]
    public void A_shown_monster_stands_unstepped_until_its_view_has_a_new_state_which_the_next_world_step_plays()
    {
        WorldStep();
        var view = _bed.View<ViewVitalMonsterAnim>();
        var shown = view.AnimationPlayer!.CurrentState!.Clip.Name;
        WorldStep();
        var busyWhileIdle = World.Busy.Count;

        // The sub-state is set and its clip arrives before a single world step, so that one step
        // has both to play Run and to leave nothing busy.
        _bed.Unit.SetSubState(E_ULayerSubState.SingleMoving, AnimParam.Create(null, 1), null);
        _bed.Arrive("Run");
        WorldStep();

        Assert.Equal("Idle", shown);
        Assert.Equal(0, busyWhileIdle);
        Assert.Equal(("Run", E_ULayerSubState.SingleMoving), (view.AnimationPlayer.CurrentState!.Clip.Name, view.StateMachine.CurrentState!.AnimState));
        Assert.Equal(0, World.Busy.Count);
    }

    [Fact]
    public void A_black_hole_keeps_the_view_of_a_standing_monster_stepped_until_it_ends()
    {
        using var log = new LogCapture();
        WorldStep();
        var data = _bed.Unit.Data!;

        data.HandleClientBattleStates([E_BattleStateType.BattleState_BlackHole], register: true);
        // Two steps pass in the hole, so a count of 1 afterwards shows that the view is kept, not
        // just stepped once more.
        WorldStep();
        WorldStep();
        var busyInTheHole = World.Busy.Count;
        data.HandleClientBattleStates([E_BattleStateType.BattleState_BlackHole], register: false);
        WorldStep();

        Assert.Equal(1, busyInTheHole);
        Assert.Equal(0, World.Busy.Count);
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains(" [黑洞] [平滑] M_EntityServerFrameMoveDir: ", StringComparison.Ordinal));
    }

    // The ground lies 3 cm under the monster's feet; a crate on another layer may lie between, and the ground may be a
    // trigger: only the nearest collider counts, and it must be on the ground layer.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_unit_stands_only_when_the_nearest_collider_under_its_feet_is_the_ground(bool groundIsTrigger, bool crate, bool grounded)
    {
        WorldStep();
        var view = _bed.View<ViewVitalMonsterAnim>();
        view.isOnloading = 0;
        var feet = view.Transform.Position;
        // The box is 1 m high and centred 0.53 m down, which puts its top face 0.03 m under the
        // feet.
        Box("Ground", view.GroundLayer, feet - new Vector3(0f, 0.53f, 0f), 1f, groundIsTrigger);
        if (crate)
        {
            // Centred 0.015 m down and 0.01 m high, the crate spans 0.01 to 0.02 m under the feet,
            // so a downward look meets it before the ground at 0.03 m.
            Box("Crate", 0, feet - new Vector3(0f, 0.015f, 0f), 0.01f, false);
        }

        Assert.Equal(grounded, view.IsGrounded());
    }

    private static void Box(string name, int layer, Vector3 centre, float height, bool trigger)
    {
        var box = new SceneObject(name) { Layer = layer };
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = new Vector3(2f, height, 2f);
        collider.IsTrigger = trigger;
        box.Transform.Position = centre;
    }

    [Fact]
    public void The_overhead_panel_of_a_standing_monster_keeps_it_stepped_only_while_its_death_fades()
    {
        WorldStep();
        var panel = (UnitPendantViewNew)World.GetEntityCtr(900)!.m_listCompoent.OfType<UnitPendant>().Single().m_unitPendantView!;
        var busyAlive = World.Busy.Count;
        panel.m_IsPointInFrustum = true;

        panel.UpdateHealth(0);
        var fading = new List<bool>();
        // Twenty frames of 1/30 s make about 0.67 s. Entry 9 is read after about 0.33 s and must
        // still be fading, while the last entry must not, so the fade ends somewhere between.
        for (var i = 0; i < 20; i++)
        {
            _bed.Bed.Host.RunFrames(1, 1f / 30f);
            WorldStep();
            fading.Add(panel.m_IsFlash);
        }

        Assert.Equal(0, busyAlive);
        Assert.True(fading[9]);
        Assert.False(fading[^1]);
        Assert.Equal(0, World.Busy.Count);
    }
}
