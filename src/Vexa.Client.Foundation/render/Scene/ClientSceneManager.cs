using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Runs its events' enter actions when its object is switched on and their exit actions when off, in list order.</summary>
[TemplateComponent]
public sealed class ClientSceneManager : Component
{
    public List<ClientSceneEvent?> Events = [];

    protected override void OnEnable()
    {
        foreach (var sceneEvent in Events)
        {
            sceneEvent?.OnEnter();
        }
    }

    protected override void OnDisable()
    {
        foreach (var sceneEvent in Events)
        {
            sceneEvent?.OnExit();
        }
    }
}
