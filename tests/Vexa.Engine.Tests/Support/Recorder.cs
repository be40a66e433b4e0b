/*
 * Logs lifecycle hooks as label, hook word and frame number, so a test can check both their order
 * and the frame they fell in.
 */
using Vexa.Engine;

namespace Vexa.Engine.Tests.Support;

/// <summary>A component that writes each hook it receives, with the frame number, into a shared list.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Settable so that several recorders can be given one list, which then shows the order between
    /// components.
    /// </summary>
    public List<string> Calls { get; set; } = [];

    public string Label { get; set; } = "";

    protected override void OnCreate() => Write("create");

    protected override void OnEnable() => Write("enable");

    protected override void OnDisable() => Write("disable");

    protected override void OnStart() => Write("start");

    protected override void OnUpdate() => Write("update");

    protected override void OnLateUpdate() => Write("late");

    protected override void OnFixedUpdate() => Write("fixed");

    protected override void OnDestroy() => Write("destroy");

    protected override void OnPause(bool paused) => Write(paused ? "pause" : "resume");

    protected override void OnFocus(bool focused) => Write(focused ? "focus" : "blur");

    protected override void OnQuit() => Write("quit");

    /// <summary>
    /// With the label "a:" a start in frame 3 reads "a:start@3".
    /// </summary>
    private void Write(string hook) => Calls.Add(Label + hook + "@" + GameTime.FrameCount);
}
