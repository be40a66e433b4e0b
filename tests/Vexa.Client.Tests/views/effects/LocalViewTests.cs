/*
 * Tests how LocalVitalStates picks a state node for a request, and how LocalDropList collects
 * drops. The test class itself plays the owner: it implements I_VVitalAnim and hands itself to
 * Bind along with a small node tree. Its StateMachine property passes on the one inside the states
 * object, so a test can see whether a request switched it. No model is loaded, as the lookups need
 * nothing but the nodes.
 */
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Views.Effects;

[Collection(SharedStateCollection.Name)]
public sealed class LocalViewTests : IDisposable, I_VVitalAnim
{
    private readonly HeadlessHost _host = new();
    private readonly LocalVitalStates _states = new();

    public LocalViewTests()
    {
        var view = new SceneObject("view");
        var machines = new SceneObject("StateMachines");
        var offset = new SceneObject(ViewAOI.ModelOffsetName);
        offset.Transform.SetParent(view.Transform, false);
        machines.Transform.SetParent(offset.Transform, false);
        foreach (var name in new[] { "Idle", "Dead", "Common_1", "Common_2" })
        {
            var node = new SceneObject(name);
            node.Transform.SetParent(machines.Transform, false);
            node.AddComponent<VitalState>();
        }

        // Bind comes after the tree is complete, since the states it hands out are these child
        // nodes.
        _states.Bind(view.Transform, this);
    }

    public AnimationPlayer? AnimationPlayer => null;

    public StateMachine<VitalState> StateMachine => _states._StateMachine;

    /// <summary>
    /// Does nothing on purpose: the tests look at which state is chosen, not at playback.
    /// </summary>
    void I_VVitalAnim.PlayAnim(E_ULayerSubState subState, AnimParam? request, Action? endCallback) { }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_named_state_is_answered_without_switching_and_a_nameless_request_takes_a_free_common_state()
    {
        // The second name, "Dead", selects the node, while "Die" is the animation's. The caller
        // gets the node back and the machine's current state stays null.
        var dead = _states.PlayIAnimImmediateAsync(AnimParam.Create("Die", 1), "Dead", new VexaProjectDef.AvatarDataCell(), true, () => true, E_ULayerSubState.Performance);
        var common = _states.GetVitalState("", out bool found);

        Assert.Same(_states.Stage_Dead, dead);
        Assert.Null(StateMachine.CurrentState);
        Assert.Equal(("Common_1", false), (common!.SceneObject.Name, found));
    }

    [Fact]
    public void With_both_common_states_running_a_request_gets_no_state()
    {
        // An enabled state counts as busy, so both common nodes are taken and the lookup returns
        // null instead of interrupting one.
        _states.CommonVitalStates.ForEach(state => state.Enabled = true);

        Assert.Null(_states.GetVitalState("Wave", out bool found));
        Assert.False(found);
    }

    [Fact]
    public void A_drop_list_keeps_the_drops_it_is_given_and_ignores_an_absent_one()
    {
        var list = new LocalDropList();
        list.AddData(1001, 2, 77);
        list.Add(null);
        list.Add(new LocalDropData(1002, 1, 78));

        // AddData and Add feed the same list in call order, and the null leaves no empty entry
        // behind.
        Assert.Equal([(1001, 2, 77UL), (1002, 1, 78UL)], list.drops.Select(d => (d.Itemid, d.ItemNum, d.EntityID)));
        Assert.True(list.CanOpen);
    }
}
