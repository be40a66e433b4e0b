namespace Vexa.Engine;

/// <summary>A clip asset that makes its own playable when its timeline starts playing.</summary>
public interface IPlayableAsset
{
    Playable CreatePlayable(PlayableGraph graph, SceneObject owner);
}
