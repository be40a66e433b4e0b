using System.Text.Json;

namespace KeldorSDK;

/// <summary>
/// The static entry to the native platform SDK. A call writes its parameter map as one JSON object and hands
/// it to the installed SDK object. A desktop build has no native SDK, so until one is installed calls go nowhere.
/// </summary>
public static class KeldorBridge
{
    private static volatile IKeldorSDK? platform;

    /// <summary>Installs the native SDK's call interface; null removes it.</summary>
    public static void SetPlatform(IKeldorSDK? sdk) => platform = sdk;

    public static void Call(string module, string func, IReadOnlyDictionary<string, object> parameters) =>
        platform?.Call(module, func, JsonSerializer.Serialize(parameters));
}
