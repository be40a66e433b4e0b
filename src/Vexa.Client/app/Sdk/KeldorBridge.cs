using System.Text.Json;

namespace KeldorSDK;

/// <summary>
/// The static entry to the native platform SDK: calls by module and function with a parameter map written as
/// one JSON object, and asynchronous answers handed to the game's handler on the main thread.
/// </summary>
public static class KeldorBridge
{
    private static readonly object platformLock = new();
    private static volatile IKeldorPlatform? platform;

    private static readonly IReadOnlyDictionary<string, object?> NoParameters = new Dictionary<string, object?>();

    /// <summary>
    /// Installs the platform object, makes the main-thread dispatcher, registers the handler with the native
    /// listener and starts the SDK's initialisation, whose answer arrives as "platform" / "init". Main thread.
    /// </summary>
    public static void Init(IReadOnlyDictionary<string, object?> data, Action<string, string, string> callback)
    {
        var holder = KeldorPlatform.GetInstance();
        var sdk = GetSDKPlatform();
        holder.SetKeldorPlatform(sdk);
        KeldorSDKMainThreadDispatcher.Instance();
        holder.keldorNativeCallback = callback;
        var calls = (IKeldorSDK)sdk;
        calls.RegistNaviteCompletionHandler();
        calls.Init(JsonSerializer.Serialize(data));
    }

    /// <summary>This platform's object, made once: Android's on Android, iOS's on iOS, the desktop one elsewhere.</summary>
    public static IKeldorPlatform GetSDKPlatform()
    {
        if (platform is null)
        {
            lock (platformLock)
            {
                platform ??= KeldorPlatformFactory.Create();
            }
        }

        return platform;
    }

    public static void Call(string module, string func) => Call(module, func, NoParameters);

    public static void Call(string module, string func, IReadOnlyDictionary<string, object?> parameters)
    {
        if (module == "crash" && func == "enableExceptionHandler")
        {
            KeldorCrashAgent.EnableExceptionHandler();
            return;
        }

        var json = JsonSerializer.Serialize(parameters);
        Sdk().Call(module, func, json);
    }

    public static bool CallBool(string module, string func) => CallBool(module, func, NoParameters);

    public static bool CallBool(string module, string func, IReadOnlyDictionary<string, object?> parameters) =>
        Sdk().CallBool(module, func, JsonSerializer.Serialize(parameters));

    public static string CallString(string module, string func) => CallString(module, func, NoParameters);

    public static string CallString(string module, string func, IReadOnlyDictionary<string, object?> parameters) =>
        Sdk().CallString(module, func, JsonSerializer.Serialize(parameters));

    public static int CallInt(string module, string func) => CallInt(module, func, NoParameters);

    public static int CallInt(string module, string func, IReadOnlyDictionary<string, object?> parameters) =>
        Sdk().CallInt(module, func, JsonSerializer.Serialize(parameters));

    private static IKeldorSDK Sdk() => (IKeldorSDK)KeldorPlatform.GetInstance().GetPlatform();
}
