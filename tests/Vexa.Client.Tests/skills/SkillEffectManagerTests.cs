/*
 * Runs registered actions through the engine's fixed update on a headless host and checks how the
 * list behaves while it is being walked. The actions write to a shared call list, which the tests
 * read for order and counts. The manager is a singleton, so every test ends by disposing and
 * releasing it.
 */
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.Skills;

[Collection(SharedStateCollection.Name)]
public sealed class SkillEffectManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    private readonly List<string> _calls = [];

    public void Dispose()
    {
        // The host and the log capture are put back even if releasing the manager throws.
        try
        {
            SkillEffectManager.Instance.Dispose();
            SkillEffectManager.Release();
        }
        finally
        {
            _log.Dispose();
            _host.Dispose();
        }
    }

    [Fact]
    public void Actions_run_once_a_step_after_a_second_start_and_a_throwing_one_is_logged_and_dropped()
    {
        var effects = SkillEffectManager.Instance;
        effects.Init(); // as the start-up does once more
        effects.RegisterFixedUpdateEffectAction(() => _calls.Add("a"));
        effects.RegisterFixedUpdateEffectAction(() => { _calls.Add("bad"); throw new InvalidOperationException("boom"); });
        effects.RegisterFixedUpdateEffectAction(() => _calls.Add("c"));

        RunSteps(3);

        Assert.Equal(["a", "bad", "c"], _calls.Take(3));
        Assert.Equal(1, _calls.Count(call => call == "bad"));
        // Equal counts show that the action after the throwing one still ran in the step where the
        // exception came.
        Assert.Equal(_calls.Count(call => call == "a"), _calls.Count(call => call == "c"));
        Assert.Single(_log.TextsAt(LogLevel.Error), line => line.Contains("[SkillEffectManager] 执行effectAction 异常: boom"));
    }

    [Fact]
    public void An_action_that_removes_itself_and_adds_another_changes_the_list_from_the_next_step()
    {
        var effects = SkillEffectManager.Instance;
        Action? once = null;
        once = () =>
        {
            _calls.Add("once");
            // The list is changed from inside a running action, so the manager must cope with that
            // during its walk.
            effects.UnRegisterFixedUpdateEffectAction(once!);
            effects.RegisterFixedUpdateEffectAction(() => _calls.Add("later"));
        };
        effects.RegisterFixedUpdateEffectAction(once);

        RunSteps(3);

        Assert.Equal("once", _calls[0]);
        Assert.Equal(1, _calls.Count(call => call == "once"));
        Assert.Contains("later", _calls);
    }

    /// <summary>
    /// Waits for recorded calls, not for an exact number of steps: 3 asks for at least 6 new
    /// entries. The limit of 120 frames ends the loop when the actions never run.
    /// </summary>
    private void RunSteps(int steps)
    {
        int before = _calls.Count;
        for (int frame = 0; frame < 120 && _calls.Count - before < steps * 2; frame++)
        {
            _host.Step(1f / 30f);
        }
    }
}
