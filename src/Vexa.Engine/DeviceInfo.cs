namespace Vexa.Engine;

/// <summary>Facts about the device the game runs on.</summary>
public static class DeviceInfo
{
    /// <summary>The device's name as the operating system reports it.</summary>
    public static string Name => Environment.MachineName;

    /// <summary>The graphics interface in use: the desktop window draws through OpenGL; tests may name another.</summary>
    public static GraphicsDeviceType GraphicsDeviceType { get; set; } = GraphicsDeviceType.OpenGLCore;
}
