using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The global module object. Every other scene singleton is placed under <see cref="ModuleRoot"/>; both
/// transforms come with the object's template. An object created without the template has neither, and
/// singletons then stay at the top level of the scene.
/// </summary>
public sealed class GlobalModules : MonoSingletonEx<GlobalModules>
{
    public Transform? ModuleRoot;

    public Transform? GlobalListener;
}
