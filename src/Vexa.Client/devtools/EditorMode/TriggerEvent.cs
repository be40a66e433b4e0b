namespace EditorModeTest;

/// <summary>Events that reach the runtimes of a local server entity.</summary>
public enum TriggerEvent
{
    PathMoveEnd = 0,
}
