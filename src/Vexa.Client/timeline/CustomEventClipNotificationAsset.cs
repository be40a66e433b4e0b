using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>A clip that sends a notification each time its local time passes a whole second.</summary>
public sealed class CustomEventClipNotificationAsset : IPlayableAsset
{
    public ClipCaps ClipCaps => ClipCaps.None;

    public PlayableBehaviour CreatePlayable(SceneObject owner) => new CustomEventClipNotificationBehaviour();
}
