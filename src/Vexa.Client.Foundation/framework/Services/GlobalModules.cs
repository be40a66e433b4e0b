using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The global module object. Every other scene singleton is placed under <see cref="ModuleRoot"/>; both
/// transforms come with the object's template. An object created without the template has no module root, and
/// singletons then stay at the top level of the scene; it still gets a listener of its own.
/// </summary>
[TemplateComponent]
public sealed class GlobalModules : MonoSingletonEx<GlobalModules>
{
    public const string ListenerName = "GlobalListener";

    public Transform? ModuleRoot;

    /// <summary>Where sound is heard from: tagged "GlobalListener", it touches trigger zones as it moves.</summary>
    public Transform? GlobalListener;

    protected override void InitSingleton()
    {
        if (GlobalListener is null)
        {
            var listener = new SceneObject(ListenerName) { Tag = ListenerName };
            listener.Transform.SetParent(Transform, keepWorld: false);
            listener.AddComponent<TriggerProbe>();
            listener.AddComponent<AudioListener>();
            GlobalListener = listener.Transform;
        }
    }
}
