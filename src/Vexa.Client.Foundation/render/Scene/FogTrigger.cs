using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>A scene's fog volume: when it wakes, the engine's own fog goes off and this object carries the fog.</summary>
[TemplateComponent]
public sealed class FogTrigger : Component
{
    protected override void OnCreate() => RenderManager.Instance.OnSetFog(SceneObject);
}
