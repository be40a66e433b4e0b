namespace Vexa.Engine;

/// <summary>
/// The behaviour one clip creates when its graph plays: it hears the graph start and stop, its own play and pause,
/// and every frame while its clip is under the playhead.
/// </summary>
public class PlayableBehaviour
{
    public virtual void OnGraphStart()
    {
    }

    public virtual void OnGraphStop()
    {
    }

    public virtual void OnBehaviourPlay()
    {
    }

    public virtual void OnBehaviourPause()
    {
    }

    public virtual void OnPlayableDestroy()
    {
    }

    public virtual void ProcessFrame(PlayableFrame frame)
    {
    }
}
