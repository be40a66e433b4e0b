/*
 * Sets up a hero with a loaded view and a VexaShadowFollow clone next to it, then checks the
 * clone's delay, its release, its model path and its choice of state nodes. The constructor must
 * work in order: attributes and template, then the hero, then its loads, then the clone, which is
 * created from the living hero. Frames last exactly one fixed step, so frame counts and delay
 * steps are the same number.
 */
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Views.Effects;

/// <summary>A follow clone replays its hero's positions and states six fixed steps late, on its own state nodes.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ShadowCloneReplayTests : IDisposable
{
    private const ulong Id = 7;

    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly PlayerCtrlGroup _controller = new();
    private readonly VexaShadowFollow _clone;

    public ShadowCloneReplayTests()
    {
        _bed.PutShippedAttributes();
        _bed.InitViews();
        // The template has to be registered before the controller creates the hero, whose view is
        // built from it.
        _bed.AddTemplate(HeroEntityBase.ViewTemplate, nameof(ViewVitalAnim), new TemplateNode { Name = ViewAOI.ModelOffsetName });
        _data.Create(Id, E_EntityType.Player, true);
        _controller.Create(_data, Vector3.Zero);
        // The first pass issues the hero's load requests, CompleteAll finishes them, and the
        // second pass delivers the results; GetView below relies on the view being there.
        _bed.Config.RunResourceQueues();
        _bed.Config.Loader.CompleteAll();
        _bed.Config.RunResourceQueues();
        var view = ViewFactory.GetView(Hero)!;
        var cloneObject = new SceneObject("shadow");
        cloneObject.Transform.SetParent(view.Transform.Parent, keepWorld: false);
        var offset = new SceneObject(ViewAOI.ModelOffsetName);
        offset.Transform.SetParent(cloneObject.Transform, keepWorld: false);
        var states = new SceneObject("StateMachines");
        states.Transform.SetParent(offset.Transform, keepWorld: false);
        // One idle and two common nodes, so two quick states can play at once and a third finds
        // none free.
        foreach (var name in (string[])["Idle", "Common_1", "Common_2"])
        {
            var node = new SceneObject(name);
            node.Transform.SetParent(states.Transform, keepWorld: false);
            node.AddComponent<VitalState>();
        }
        _clone = cloneObject.AddComponent<VexaShadowFollow>();
        // The fixture registers no template under this path; the nodes built by hand above stand
        // in for whatever a model would bring.
        _clone.Create(Hero, "Roles/Shadow/None");
    }

    private HeroEntityBase Hero => (HeroEntityBase)_controller.M_Curr!;

    public void Dispose()
    {
        // The clone goes before the controller, because it follows the hero that the controller
        // owns.
        _clone.Release();
        _controller.Release();
        _bed.Dispose();
    }

    [Fact]
    public void The_clone_loads_its_configured_model_path_without_the_asset_root_and_the_template_extension()
    {
        const string address = "roles/shadow/ghost";
        // Registered in lower case, while the record below is keyed with the path's own casing.
        _bed.Config.Loader.Add(address, new Template(address, new TemplateNode { Name = "Ghost" }));
        var other = new SceneObject("other shadow").AddComponent<VexaShadowFollow>();

        other.Create(Hero, "Assets/Res/Roles/Shadow/Ghost.template");
        // Loading is staged, so queues, loader and a frame are run for several rounds until the
        // request has gone through.
        for (int i = 0; i < 3; i++)
        {
            _bed.Config.RunResourceQueues();
            _bed.Config.Loader.CompleteAll();
            _bed.Host.RunFrames(1, GameTime.FixedStepSeconds);
        }

        Assert.True(other.ModelRecord.ContainsKey("Roles/Shadow/Ghost"));
        // Dispose knows just the fixture's clone, so this second one has to be released here.
        other.Release();
    }

    [Fact]
    public void The_clone_reaches_each_position_of_its_hero_six_fixed_steps_late()
    {
        var start = _clone.Transform.Position;
        Hero.SetCurrentPos(3f, 0f, 4f, true);

        // Five steps are one short of the delay, so the clone must still be at its start; the two
        // after them carry it past the sixth.
        _bed.Host.RunFrames(5, GameTime.FixedStepSeconds);
        var afterFive = _clone.Transform.Position;
        _bed.Host.RunFrames(2, GameTime.FixedStepSeconds);

        Assert.Equal(GameTime.FixedStepSeconds * 6, _clone.DelayTime, 5);
        Assert.Equal(start, afterFive);
        Assert.Equal(new Vector3(3f, 0f, 4f), _clone.Transform.Position);
    }

    [Fact]
    public void A_replay_still_waiting_when_the_clone_is_released_never_moves_it()
    {
        Hero.SetCurrentPos(3f, 0f, 4f, true);
        var before = _clone.Transform.Position;

        _clone.Release();
        // Ten steps exceed the six-step delay, so a replay that survived Release would have moved
        // the clone by now.
        _bed.Host.RunFrames(10, GameTime.FixedStepSeconds);

        Assert.Equal(before, _clone.Transform.Position);
    }

    [Theory]
    [InlineData("BattleIdle", "Idle")]
    [InlineData("WeaponRetractionIdle", "Idle")]
    [InlineData("Skill_Common1", "Common_1")]
    public void An_idle_state_replays_on_the_idle_node_and_others_on_the_first_free_common_node(string state, string node) =>
        Assert.Equal(node, _clone.GetFreeVitalState(state)?.SceneObject.Name);

    [Fact]
    public void A_third_quick_state_while_both_common_nodes_play_finds_no_node()
    {
        var first = _clone.GetFreeVitalState("Skill_Common1")!;
        // Asking for a node does not reserve it. It counts as taken once enabled, and without this
        // line the second request would get Common_1 again.
        first.Enabled = true;
        var second = _clone.GetFreeVitalState("Skill_Common2")!;
        second.Enabled = true;

        Assert.Equal(("Common_1", "Common_2"), (first.SceneObject.Name, second.SceneObject.Name));
        // The name is the one the first node was taken for, yet a busy node is not handed out
        // again for it.
        Assert.Null(_clone.GetFreeVitalState("Skill_Common1"));
    }
}
