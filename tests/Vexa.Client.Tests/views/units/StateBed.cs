using Vexa.Client.Tests.Config;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Views.Units;

/// <summary>
/// A model with an animation player and the three state nodes of a unit template (Idle the default, Common_1,
/// Common_2), owned by a character that records what it was asked to play; the enter-time table as the test puts it.
/// </summary>
internal sealed class StateBed : IDisposable, I_VVitalAnim
{
    public StateBed()
    {
        Host = new HeadlessHost();
        Model = new SceneObject("Model");
        new SceneObject("Body").Transform.SetParent(Model.Transform, false);
        AnimationPlayer = Model.AddComponent<AnimationPlayer>();
        Idle = AddState<VitalState>("Idle");
        Common1 = AddState<VitalState>("Common_1");
        Common2 = AddState<VitalState>("Common_2");
        StateMachine.DefaultState = Idle;
    }

    public HeadlessHost Host { get; }

    public ConfigBed Config { get; } = new();

    public SceneObject Model { get; }

    public AnimationPlayer AnimationPlayer { get; }

    public StateMachine<VitalState> StateMachine { get; } = new();

    public VitalState Idle { get; }

    public VitalState Common1 { get; }

    public VitalState Common2 { get; }

    public List<string> Notices { get; } = [];

    AnimationPlayer? I_VVitalAnim.AnimationPlayer => AnimationPlayer;

    public void PlayAnim(E_ULayerSubState subState, AnimParam? request, Action? endCallback) { }

    public T AddState<T>(string name) where T : VitalState, new()
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(Model.Transform, false);
        var state = node.AddComponent<T>();
        state.Character = this;
        state.Enabled = false;
        state.OnVitalStateChanged += (s, change) => Notices.Add(s.SceneObject.Name + ":" + change);
        return state;
    }

    public static AnimationClip Clip(string name, float seconds, bool loop = false) => new() { Name = name, Length = seconds, Loop = loop };

    /// <summary>Moves the animation on in steps of 1/30 s.</summary>
    public void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 1f / 30f)
        {
            AnimationPlayer.Evaluate(1f / 30f);
        }
    }

    public void Dispose()
    {
        Config.Dispose();
        Host.Dispose();
    }
}
