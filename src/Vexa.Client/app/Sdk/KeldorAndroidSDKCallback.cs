namespace KeldorSDK;

/// <summary>
/// The game's side of the native SDK's listener ("com.keldor.sdk.base.OnKeldorListener"): the native side calls
/// <see cref="callback"/> on its own thread, and the three texts reach the handler on the main thread.
/// </summary>
public sealed class KeldorAndroidSDKCallback
{
    public const string JavaInterface = "com.keldor.sdk.base.OnKeldorListener";

    private readonly Action<string, string, string> handler;

    public KeldorAndroidSDKCallback(Action<string, string, string> handler) => this.handler = handler;

    public void callback(string module, string method, string result)
    {
        var shown = module == "platform" && method == "login" ? string.Empty : SdkLogText.Redact(result);
        KeldorLogger.Log(KeldorLogger.SdkTag, "onResult  ( 模块名：" + module + ",方法名：" + method + ",结果：" + shown + " ) ");
        KeldorSDKMainThreadDispatcher.Post(() => handler(module, method, result));
    }

    public override string ToString() => nameof(KeldorAndroidSDKCallback) + "(" + JavaInterface + ")";
}
