namespace Vexa.Engine;

/// <summary>The graphics interface the device draws through.</summary>
public enum GraphicsDeviceType
{
    OpenGLCore,
    Vulkan,
}
