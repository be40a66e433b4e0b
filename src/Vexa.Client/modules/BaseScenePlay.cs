namespace VexaProject.Module;

/// <summary>One kind of scene play: begun for a play id and ended again.</summary>
public abstract class BaseScenePlay
{
    public bool IsPlaying { get; protected set; }

    public abstract ScenePlayType ScenePlayType { get; }

    public abstract void OnPlayBegine(int playId);

    public abstract void OnPlayEnd();
}
