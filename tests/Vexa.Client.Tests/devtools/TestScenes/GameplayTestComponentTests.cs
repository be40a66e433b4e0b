/*
 * Drives small gameplay test components (shakes, a sandbox, mass creation, skill requests,
 * simulated movement) through a headless engine and checks the fields, positions and log lines
 * they leave. xUnit builds a new instance of the class per test, so a test gets its own host and
 * log capture, and Dispose takes them down afterwards. Tests add a component to a scene object,
 * call it or set input, step the host by hand, and then assert. Time passes for the components
 * through those steps, so the step lengths and counts decide what has come due. Input, log
 * switches and message events are static, so tests that change them also put them back.
 */
using System.Numerics;
using Vexa.Client.DevTools;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.TestScenes;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// input, logging and the sandbox instance are static.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class GameplayTestComponentTests : IDisposable
{
    private static readonly Vector3 Start = new(1, 2, 3);

    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    private readonly EngineLogScope _engineLog = new();

    public void Dispose()
    {
        // Released in the reverse of the field order, so the host that was set up first goes last.
        _engineLog.Dispose();
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The frame is stepped before startPos is written, so nothing the component does in that first
    /// frame can replace the value. Both the position and startPos are then Start, which the tests
    /// use as the resting place.
    /// </summary>
    private TestShake Shaker()
    {
        var shake = new SceneObject("Shaken").AddComponent<TestShake>();
        shake.Transform.LocalPosition = Start;
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        shake.startPos = Start;
        return shake;
    }

    /// <summary>
    /// Reads the position after each fixed step, so entry 0 is the state one step after the
    /// command, not the state before it.
    /// </summary>
    private List<Vector3> Steps(TestShake shake, int steps)
    {
        var positions = new List<Vector3>();
        for (int i = 0; i < steps; i++)
        {
            _host.Step(GameTime.FixedDeltaTime);
            positions.Add(shake.Transform.LocalPosition);
        }
        return positions;
    }

    [Fact]
    public void Six_characters_do_nothing()
    {
        var shake = Shaker();

        // The command has exactly six characters and must be ignored. The long-shake test sends
        // the same word with a trailing dot, seven characters, and there it does stop the shake.
        shake.PlayShake("skover");

        Assert.False(shake.shaking);
        Assert.Equal(0.2f, shake.duration);
    }

    [Fact]
    public void A_shake_once_along_x_runs_a_fifth_of_a_second_and_returns_to_the_start()
    {
        var shake = Shaker();

        shake.PlayShake("skonce(1,0,0)");
        // 0.3 seconds of steps, rounded up, outlasts the 0.2-second duration, so the last
        // assertions see a finished shake.
        var positions = Steps(shake, (int)MathF.Ceiling(0.3f / GameTime.FixedDeltaTime));

        Assert.Equal(new Vector3(1, 0, 0), shake.directionStrength);
        Assert.Contains(positions, p => MathF.Abs(p.X - Start.X) > 0.01f);
        // Compared without tolerance: a strength of zero on Y and Z must leave those coordinates
        // untouched, not merely close.
        Assert.All(positions, p => Assert.Equal((Start.Y, Start.Z), (p.Y, p.Z)));
        Assert.False(shake.shaking);
        Assert.Equal(Start, shake.Transform.LocalPosition);
    }

    [Fact]
    public void A_long_shake_stays_within_its_strength_and_an_over_command_stops_it_where_it_began()
    {
        var shake = Shaker();

        shake.PlayShake("sklong0.1");
        var positions = Steps(shake, 30);
        Assert.Equal(0.1f, shake.strength);
        // Still shaking after 30 steps, since a long shake has to be ended by a command. The 1e-5
        // below only absorbs float rounding on the 0.1 limit.
        Assert.True(shake.shaking);
        Assert.All(positions, p => Assert.True(Vector3.Distance(p, Start) <= 0.1f + 1e-5f));
        Assert.Contains(positions, p => p != Start);

        shake.PlayShake("skover.");
        Steps(shake, 5);
        Assert.Equal(Start, shake.Transform.LocalPosition);

        // Another long command after the over command must still find the object exactly at Start
        // five steps later.
        shake.PlayShake("sklong0.2");
        Steps(shake, 5);
        Assert.Equal(Start, shake.Transform.LocalPosition);
    }

    [Fact]
    public void The_middle_button_switches_the_endless_shake_and_logs_each_value()
    {
        var shake = Shaker();

        // The loop values are not used; the array only makes the press happen twice. The frame
        // with the button released makes the second press a new one, so the value goes to True and
        // then back to False.
        foreach (bool _ in new[] { true, false })
        {
            Input.SetMouseButton(2, true);
            _host.Step(GameTime.FixedDeltaTime);
            Input.SetMouseButton(2, false);
            _host.Step(GameTime.FixedDeltaTime);
        }

        // Filtered by prefix because other Info lines may be captured too; the order and number of
        // the matching lines are still checked.
        Assert.Equal(["shakeForever ---> True", "shakeForever ---> False"], _log.TextsAt(LogLevel.Info).Where(t => t.StartsWith("shakeForever", StringComparison.Ordinal)));
        Assert.False(shake.shakeForever);
    }

    [Fact]
    public void A_scene_sets_every_member_of_the_sandbox_it_names()
    {
        // The JSON keys must match the member names letter by letter, including the spelling of
        // _currentPostion, because the template sets members by name.
        var template = new Template("Test/Sandbox", new TemplateNode
        {
            Name = "Sandbox",
            Components = [TemplateComponent.WithMembers(nameof(TestSandbox), """
                { "_currentPostion": [1, 2, 3], "_shakeTime": 0.5, "gob": "", "rX": 1, "rY": 2, "rZ": 3, "angle": 45,
                  "fixShake": true, "unscaleTime": true, "autoDisable": true, "curFovShake": 0.25 }
                """)],
        });

        var sandbox = template.Instantiate().GetComponent<TestSandbox>()!;

        // Checked before the values, so a complaint logged while the template was being applied
        // fails the test by itself.
        Assert.Empty(_log.TextsAt(LogLevel.Warning).Concat(_log.TextsAt(LogLevel.Error)));
        Assert.Equal((new Vector3(1, 2, 3), 0.5f, sandbox.Transform, 1f, 2f, 3f, 45f), (sandbox._currentPostion, sandbox._shakeTime, sandbox.gob, sandbox.rX, sandbox.rY, sandbox.rZ, sandbox.angle));
        Assert.Equal((true, true, true, 0.25f), (sandbox.fixShake, sandbox.unscaleTime, sandbox.autoDisable, sandbox.curFovShake));
    }

    [Fact]
    public void The_callback_list_edited_while_called_logs_in_its_fixed_order()
    {
        new SceneObject("Sandbox").AddComponent<TestSandbox>();
        _host.Step(HeadlessHost.DefaultFrameSeconds);

        // 准备移除 means "about to remove" and 剩余 means "remaining". In the first pass 1, 2 and 3
        // still log after the removal of 5; in the second, after the separator, 3 still logs
        // although its removal was just announced. The whole Info log is compared, so one extra
        // Info line from the sandbox breaks this test.
        Assert.Equal(["0", "准备移除 5", "剩余 3", "1", "2", "3", "==============", "0", "准备移除 3", "剩余 3", "3"], _log.TextsAt(LogLevel.Info));
    }

    [Fact]
    public void A_delayed_call_runs_after_its_time_and_a_failing_one_is_logged()
    {
        var sandbox = new SceneObject("Sandbox").AddComponent<TestSandbox>();
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        var heard = new List<object?>();

        TestSandbox.DelayInvoker(0.5f, args => heard.Add(args![0]), ["late"]);
        // Due at 0.1 seconds, so it throws during the first 0.3-second step. The other call is due
        // at 0.5 and runs in the second step, at 0.6, which shows that a failing call does not
        // take later ones down with it.
        TestSandbox.DelayInvoker(0.1f, _ => throw new InvalidOperationException("broken"), null);
        _host.Step(0.3f);
        Assert.Empty(heard);
        _host.Step(0.3f);

        Assert.Same(sandbox, TestSandbox.Instance);
        Assert.Equal(["late"], heard);
        Assert.Contains(_log.TextsAt(LogLevel.Error), t => t.Contains("DelayInvokerOnEndOfFrame() Error:broken"));
        // Immediate destruction clears the static instance without another frame.
        SceneObject.DestroyImmediate(sandbox.SceneObject);
        Assert.Null(TestSandbox.Instance);
    }

    [Fact]
    public void Mass_creation_counts_each_copy_and_leaves_none_behind()
    {
        var template = new SceneObject("Template");
        var logic = new SceneObject("Logic").AddComponent<TestLogic>();
        logic.go = template;
        logic.num = 3;

        _host.Step(HeadlessHost.DefaultFrameSeconds);
        _host.Step(HeadlessHost.DefaultFrameSeconds);

        // With num at 3, two frames bring the count to 6, while the child count of 0 shows that no
        // copy stays under the logic object.
        Assert.Equal(6, logic.length);
        Assert.Equal(0, logic.Transform.ChildCount);
    }

    [Fact]
    public void Both_skill_test_requests_go_to_the_scene_server_mapped_to_space_with_the_same_line()
    {
        var sent = new List<(Vexa.Client.Net.ServerType Server, Google.Protobuf.IMessage Message)>();
        Action<Vexa.Client.Net.ServerType, int, Google.Protobuf.IMessage, bool, ulong, bool> onSent = (server, _, message, _, _, _) => sent.Add((server, message));
        Vexa.Client.Net.MessageMirror.RpcSent += onSent;
        // The previous switch value is kept so that the finally block can restore it. The handler
        // must be removed there too, since a static event would otherwise keep it after a failed
        // test.
        bool enabled = SGF.Debuger.EnableLog;
        SGF.Debuger.EnableLog = true;
        try
        {
            var buff = new SceneObject("Buff").AddComponent<TestBuff>();
            buff.TestSkillUseReq();
            buff.TestSkillQuitReq(77);
        }
        finally
        {
            SGF.Debuger.EnableLog = enabled;
            Vexa.Client.Net.MessageMirror.RpcSent -= onSent;
        }

        Assert.All(sent, s => Assert.Equal(Vexa.Client.Net.ServerType.ServerTypeSpace, s.Server));
        // The list keeps sending order, so the use request is at 0 and the quit request at 1.
        // These indexes also catch a missing message, which Assert.All would pass over on an empty
        // list.
        Assert.Equal(120, Assert.IsType<ProtoMsg.SkillUseReq>(sent[0].Message).Rot);
        Assert.Equal(77UL, Assert.IsType<ProtoMsg.SkillQuitReq>(sent[1].Message).RuntimeID);
        Assert.Equal(2, _log.Lines.Count(line => line.Text.EndsWith(TestBuff.SentLine, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_sandboxs_shake_moves_the_camera_in_x_and_y_only_for_5_seconds_within_its_strength_and_back_to_its_place()
    {
        var camera = new SceneObject("Camera").Transform;
        camera.Position = Start;
        var sandbox = new SceneObject("Sandbox").AddComponent<TestSandbox>();
        sandbox.cameraTransform = camera;

        sandbox.TestShake();
        var seen = new List<Vector3>();
        // 149 frames at 1/30 second reach about 4.97 seconds, just short of the 5-second end, so
        // the last entry is the nearly faded shake. The two frames after the loop pass 5 seconds
        // even if the summed floats fall slightly short, and the camera must then be back exactly
        // at Start.
        for (int i = 0; i < 149; i++)
        {
            _host.Step(1f / 30f);
            seen.Add(camera.Position);
        }
        _host.Step(1f / 30f);
        _host.Step(1f / 30f);

        Assert.Contains(seen, at => Vector3.Distance(at, Start) > 0.3f);
        Assert.All(seen, at => Assert.True(at.Z == Start.Z && MathF.Abs(at.X - Start.X) <= 1.0001f && MathF.Abs(at.Y - Start.Y) <= 1.0001f));
        Assert.True(Vector3.Distance(seen[^1], Start) < 0.1f, "the shake fades out");
        Assert.Equal(Start, camera.Position);
    }

    [Fact]
    public void The_simulated_move_test_reads_the_mouse_buttons_each_frame_and_moves_nothing()
    {
        var mover = new SceneObject("Mover").AddComponent<TestSimulateMove>();
        mover.bullet = new SceneObject("Bullet").Transform;
        mover.bullet.LocalPosition = new Vector3(1, 2, 3);
        // A non-zero offset makes the unchanged bullet position meaningful, as an applied offset
        // would show up in it.
        mover.SimulateOffset = new Vector3(5, 5, 5);
        Input.SetMouseButton(0, true);
        try
        {
            _host.Step(HeadlessHost.DefaultFrameSeconds);
            mover.Test();
        }
        finally
        {
            Input.SetMouseButton(0, false);
        }

        Assert.Equal(new Vector3(1, 2, 3), mover.bullet.LocalPosition);
        Assert.Null(mover.simulatMoveTween);
    }
}
