using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// Carried by a scene: serves the file browser of the data folder to the inspection tool, while the GM switch is on
/// and an access token is set. A failed file operation is logged and the tool's next request is served as usual.
/// </summary>
[TemplateComponent]
public sealed class RemoteFileBrowser : Component
{
    public const int GetFileSystemInfosType = 1;
    public const int FileSystemInfosType = 2;
    public const int RenameFileType = 3;
    public const int CreateDirectoryType = 4;
    public const int DeleteFilesType = 5;
    public const int MoveFilesType = 6;
    public const int DownloadFileType = 7;
    public const int UploadFileType = 8;
    public const int TransferFileType = 9;
    public const int OperationType = 10;
    public const int ReturnResultType = 11;

    /// <summary>Pauses or resumes the game for the tool's "PauseGame"; without one the time scale does.</summary>
    public static Action<bool>? PauseCallback { get; set; }

    public RemoteInspectionServer? Server { get; private set; }

    public FileSystemInfosHandler? Handler { get; private set; }

    protected override void OnCreate()
    {
        if (GMSwitch.IsOn && RemoteFileBrowserSettings.Token is { } token)
        {
            (Server, Handler) = Start(token, RemoteFileBrowserSettings.Port, DataFolder.Path);
        }
    }

    protected override void OnDestroy() => Server?.Dispose();

    /// <summary>A started server with the file browser registered, rooted at the folder.</summary>
    public static (RemoteInspectionServer Server, FileSystemInfosHandler Handler) Start(string token, int port, string root)
    {
        var server = new RemoteInspectionServer(token);
        var handler = new FileSystemInfosHandler(server, root);
        server.Register<GetFileSystemInfosMessage>(GetFileSystemInfosType, Guarded<GetFileSystemInfosMessage>(handler.OnGetFileSystemInfos));
        server.Register<FileSystemInfosMessage>(FileSystemInfosType);
        server.Register<RenameFileMessage>(RenameFileType, Guarded<RenameFileMessage>(handler.OnRename));
        server.Register<CreateDirectoryMessage>(CreateDirectoryType, Guarded<CreateDirectoryMessage>(handler.OnCreateDirectory));
        server.Register<DeleteFilesMessage>(DeleteFilesType, Guarded<DeleteFilesMessage>(handler.OnDelete));
        server.Register<MoveFilesMessage>(MoveFilesType, Guarded<MoveFilesMessage>(handler.OnMove));
        server.Register<DownloadFileMessage>(DownloadFileType, Guarded<DownloadFileMessage>(handler.OnDownload));
        server.Register<UploadFileMessage>(UploadFileType, Guarded<UploadFileMessage>(handler.OnUpload));
        server.Register<TransferFileMessage>(TransferFileType, Guarded<TransferFileMessage>(handler.OnTransfer));
        var operations = new RemoteOperationHandler(server);
        operations.AddOperation("PauseGame", PauseGame, null, true);
        operations.AddOperation("RestartGame", static () => { }, null, false);
        operations.AddOperation("HardReload", static () => { }, null, false);
        server.Register<OperationMessage>(OperationType, operations.OnOperation);
        server.Register<ReturnResultMessage>(ReturnResultType);
        server.MessageWritten += TransferFileMessage.OnMessageWritten;
        server.Stopped += handler.OnStopped;
        server.Start(port);
        return (server, handler);
    }

    public static bool PauseGame(bool pause)
    {
        if (PauseCallback is { } pauseCallback)
        {
            pauseCallback(pause);
        }
        else
        {
            GameTime.TimeScale = pause ? 0f : 1f;
        }
        return true;
    }

    private static Action<T> Guarded<T>(Action<T> handle) where T : RemoteMessage => message =>
    {
        try
        {
            handle(message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debuger.LogError("remote file browser: " + typeof(T).Name + " failed (" + e.GetType().Name + ")");
        }
    };
}
