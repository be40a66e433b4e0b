namespace Vexa.Engine;

/// <summary>A clip's asset: it creates the behaviour that plays the clip on its owner.</summary>
public interface IPlayableAsset
{
    ClipCaps ClipCaps { get; }

    PlayableBehaviour CreatePlayable(SceneObject owner);
}
