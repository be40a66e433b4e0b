using SGF;
using Vexa.Client.App;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Launch;

/// <summary>
/// The launch sets the logger's switches for the whole process (off, outside developer builds): this keeps them and
/// puts them back, and starts launches whose log the test can still read.
/// </summary>
internal sealed class LaunchLogging : IDisposable
{
    private readonly (bool Log, bool Time, bool Stack, bool Save, bool Platform, string Folder) _switches =
        (Debuger.EnableLog, Debuger.EnableTime, Debuger.EnableStack, Debuger.EnableSave, Debuger.UsePlatformLog, Debuger.LogFileDir);

    /// <summary>A launch in a new first scene, with its log turned back on to the platform log.</summary>
    public static GamePrepare Start()
    {
        var launch = new SceneObject("First scene").AddComponent<GamePrepare>();
        Debuger.EnableLog = true;
        Debuger.UsePlatformLog = true;
        return launch;
    }

    public void Dispose() =>
        (Debuger.EnableLog, Debuger.EnableTime, Debuger.EnableStack, Debuger.EnableSave, Debuger.UsePlatformLog, Debuger.LogFileDir) = _switches;
}
