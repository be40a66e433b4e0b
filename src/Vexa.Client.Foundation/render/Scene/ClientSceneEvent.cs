using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>An action of a scene object: <see cref="OnEnter"/> when its manager's object is switched on, <see cref="OnExit"/> when off.</summary>
[TemplateComponent]
public class ClientSceneEvent : Component
{
    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }
}
