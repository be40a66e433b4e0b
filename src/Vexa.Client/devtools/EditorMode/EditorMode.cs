namespace EditorModeTest;

/// <summary>
/// The access point of the local test server: the one process-wide instance, made on the first read of
/// <see cref="Instance"/>, owns the server for the rest of the process.
/// </summary>
public sealed class EditorMode
{
    private static EditorMode? m_instance;

    public readonly LocalServer localServer;

    private EditorMode() => localServer = new LocalServer();

    public static EditorMode Instance => m_instance ??= new EditorMode();

    /// <summary>The editor-mode build switch; this client is never built in editor mode.</summary>
    public static bool IsEditorMode => false;
}
