namespace KeldorSDK;

/// <summary>
/// The iOS platform object: its JSON calls only write their base lines and answer empty values; native code
/// hands results to the game through <see cref="OnNativeCallback"/>.
/// </summary>
public sealed class KeldoriOS : KeldoriOSAdapter
{
    /// <summary>Hands a native result to the installed native handler at once, on the calling thread; nothing without a handler.</summary>
    public static void OnNativeCallback(string moduleName, string funcName, string result) =>
        KeldorPlatform.GetInstance().keldorNativeCallback?.Invoke(moduleName, funcName, result);
}
