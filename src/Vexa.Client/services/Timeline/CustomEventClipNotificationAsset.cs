using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>A clip that sends a notification each time its local time passes a whole second.</summary>
public sealed class CustomEventClipNotificationAsset : IPlayableAsset
{
    public Playable CreatePlayable(PlayableGraph graph, SceneObject owner) => Playable.Create<CustomEventClipNotificationBehaviour>(graph);
}
