using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Keeps its object across scene loads.</summary>
[TemplateComponent]
public sealed class DontDestroy : Component
{
    protected override void OnCreate() => SceneObject.KeepAcrossSceneLoads();
}
