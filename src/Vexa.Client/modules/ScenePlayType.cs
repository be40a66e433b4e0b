namespace VexaProject.Module;

/// <summary>The kinds of scene play.</summary>
public enum ScenePlayType
{
    None = 0,
    MindTracking = 1,
}
