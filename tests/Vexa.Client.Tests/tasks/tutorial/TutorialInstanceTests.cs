/*
 * Follows tutorial steps from being armed to beginning, with game events and time driven by hand.
 * Arm makes an instance that checks its conditions against the task bed and _savedFlags, and that
 * reports to _begun when it begins. Once the conditions hold, the step waits for a delayed
 * activation, so the tests run frames before looking at _begun.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Tasks.Tutorial;
using Vexa.Client.Tests.Tasks.Support;
using Vexa.Engine;
using Xunit;

namespace Vexa.Client.Tests.Tasks.Tutorial;

[Collection(SharedStateCollection.Name)]
public sealed class TutorialInstanceTests : IDisposable
{
    private const float Frame = 0.1f;
    private const uint Task1001 = 0x1000_0000 | 1001;
    private readonly HeadlessHost _host = new();
    private readonly TaskBed _tasks = new();
    private readonly List<int> _begun = [];
    /// <summary>
    /// Handed to the instances as a lookup, not as a copy, so a flag added later is seen at the
    /// next check.
    /// </summary>
    private readonly HashSet<int> _savedFlags = [];
    private readonly List<TutorialInstance> _armed = [];

    public TutorialInstanceTests()
    {
        _tasks.AddTask(Task1001);
        _tasks.Record([], 0);
    }

    public void Dispose()
    {
        // Cleans instances that a test may already have cleaned, so Clean has to bear a second
        // call.
        _armed.ForEach(instance => instance.Clean());
        _tasks.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The flag is saved before the step is made, so no event is needed to arm it. After 0.3
    /// seconds it is in Trigger but has not begun; the repeated finish event must not lead to a
    /// second beginning.
    /// </summary>
    [Fact]
    public void A_step_whose_conditions_hold_begins_a_moment_after_it_is_made_and_only_once()
    {
        _savedFlags.Add(2);
        var instance = Arm(Condition(E_TutorialConditionType.FinishTutorial, flag: 2));

        _host.RunFrames(3, Frame);
        Assert.Empty(_begun);
        Assert.Equal(E_TutorialState.Trigger, instance.State);
        _host.RunFrames(2, Frame);
        GlobalEvent.OnFinishTutorial.Invoke(2);
        _host.RunFrames(10, Frame);

        Assert.Equal([7], _begun);
    }

    [Fact]
    public void A_step_waits_for_all_its_conditions_and_begins_when_the_last_comes_to_hold()
    {
        var instance = Arm(Condition(E_TutorialConditionType.FinishTask, task: (int)Task1001), Condition(E_TutorialConditionType.FinishTutorial, flag: 3));
        _tasks.Notice(TaskBed.Progress(Task1001, TaskStateEnum.TaskStateGetReward));
        _host.RunFrames(10, Frame);
        Assert.Equal(E_TutorialState.Disabled, instance.State);

        // The flag must be saved before the event is raised, because the event makes the step look
        // its conditions up again.
        _savedFlags.Add(3);
        GlobalEvent.OnFinishTutorial.Invoke(3);
        _host.RunFrames(10, Frame);

        Assert.Equal([7], _begun);
    }

    /// <summary>
    /// Task and flag are left at 0. Flag 0 is even saved, which shows that 0 counts as naming
    /// nothing and not as a flag that could be finished.
    /// </summary>
    [Theory]
    [InlineData(E_TutorialConditionType.FinishTask)]
    [InlineData(E_TutorialConditionType.FinishTutorial)]
    [InlineData(E_TutorialConditionType.SystemOpen)]
    [InlineData(E_TutorialConditionType.OpenUI)]
    [InlineData(E_TutorialConditionType.EntryScene)]
    [InlineData(E_TutorialConditionType.ExitScene)]
    public void A_condition_naming_nothing_never_holds(E_TutorialConditionType type)
    {
        _savedFlags.Add(0);
        var instance = Arm(Condition(type));

        GlobalEvent.OnSystemOpenInit.Invoke(null);
        _host.RunFrames(10, Frame);

        Assert.False(instance.IsMateCondition());
        Assert.Empty(_begun);
    }

    /// <summary>
    /// Clean comes while the activation is pending; it must cancel it and reset the id to 0.
    /// </summary>
    [Fact]
    public void A_cleaned_step_does_not_begin_though_its_activation_was_due()
    {
        _savedFlags.Add(2);
        var instance = Arm(Condition(E_TutorialConditionType.FinishTutorial, flag: 2));

        instance.Clean();
        _host.RunFrames(10, Frame);

        Assert.Empty(_begun);
        Assert.Equal((0, E_TutorialState.Disabled), (instance.ID, instance.State));
    }

    [Fact]
    public void A_firing_step_holds_its_pending_activation_until_it_is_cleaned_and_points_at_no_button()
    {
        // Flag 4 is never saved, so this step has nothing scheduled.
        var waiting = Arm(Condition(E_TutorialConditionType.FinishTutorial, flag: 4));
        _savedFlags.Add(2);
        var firing = Arm(Condition(E_TutorialConditionType.FinishTutorial, flag: 2));

        Assert.Null(waiting.DelayCall);
        Assert.Equal(TutorialInstance.ActivationDelay, firing.DelayCall?.delay);
        Assert.Null(firing.mClickBtn);
        firing.Clean();

        Assert.Null(firing.DelayCall);
    }

    /// <summary>
    /// Each step gets the id 7, so a beginning shows up as a 7 in _begun. The instance is also
    /// noted for Dispose, which cleans it before the bed and host go.
    /// </summary>
    private TutorialInstance Arm(params TutorialConditionConfig[] conditions)
    {
        var instance = new TutorialInstance(new TutorialConfig { ID = 7, TriggerConditions = [.. conditions] }, config => _begun.Add(config.ID), _savedFlags.Contains);
        _armed.Add(instance);
        return instance;
    }

    private static TutorialConditionConfig Condition(E_TutorialConditionType type, int task = 0, int flag = 0) =>
        new() { ConditionType = type, TaskID = task, FlagIndex = flag };
}
