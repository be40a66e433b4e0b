namespace Vexa.Engine;

/// <summary>The kinds of platform the game code tells apart.</summary>
public enum RuntimePlatform
{
    /// <summary>An Android phone or tablet.</summary>
    Android,

    /// <summary>An iOS device.</summary>
    IPhonePlayer,

    /// <summary>The editor on Windows.</summary>
    WindowsEditor,

    /// <summary>A standalone player on Windows.</summary>
    WindowsPlayer,

    /// <summary>The editor on macOS.</summary>
    OSXEditor,

    /// <summary>A standalone player on macOS.</summary>
    OSXPlayer,

    /// <summary>A standalone player on Linux: the desktop host.</summary>
    LinuxPlayer,
}
