using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>The actor of a camera test scene; the test camera follows the one that woke last.</summary>
[TemplateComponent]
public sealed class ExampleActor : Component
{
    public static ExampleActor? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
