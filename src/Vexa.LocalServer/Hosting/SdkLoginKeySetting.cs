using System.Text;

namespace Vexa.LocalServer.Hosting;

/// <summary>
/// The SDK login key of the standalone servers: the setting "VEXA_SDK_LOGIN_KEY" from the environment, whose text
/// (its UTF-8 bytes) the desktop SDK of a client run with the same setting signs with. Without it no SDK login is
/// accepted; the developer login still is.
/// </summary>
public static class SdkLoginKeySetting
{
    public const string Name = "VEXA_SDK_LOGIN_KEY";

    public static byte[]? FromEnvironment() => Environment.GetEnvironmentVariable(Name) is { Length: > 0 } text ? Encoding.UTF8.GetBytes(text) : null;
}
