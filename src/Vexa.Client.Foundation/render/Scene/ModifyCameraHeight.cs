using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Moves the player camera to <see cref="Height"/> of follow distance on the enter, and back to its own distance at the exit.</summary>
[TemplateComponent]
public sealed class ModifyCameraHeight : ClientSceneEvent
{
    public float Height;

    public override void OnEnter() => FoundationEvents.OnModifyCameraHeight.Invoke(Height);

    public override void OnExit() => FoundationEvents.OnModifyCameraHeight.Invoke(SceneEventHooks.PlayerCameraDistance());
}
