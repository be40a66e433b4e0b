using System.Globalization;

namespace KeldorSDK;

/// <summary>
/// The game's side of the bridge plugin's completion listener ("com.keldorsdk.bridge.KeldorCallback"): the
/// native side calls <see cref="onResult"/> on its own thread, and the values reach the handler on the main thread.
/// </summary>
public sealed class KeldorAndroidCallback
{
    public const string JavaInterface = "com.keldorsdk.bridge.KeldorCallback";

    private readonly Action<int, string, string> handler;

    public KeldorAndroidCallback(Action<int, string, string> handler) => this.handler = handler;

    public void onResult(int code, string method, string result)
    {
        KeldorLogger.Log(KeldorLogger.SdkTag, "onResult  ( 错误码：" + code.ToString(CultureInfo.InvariantCulture) + ",方法：" + method + ",结果：" + SdkLogText.Redact(result) + " ) ");
        KeldorSDKMainThreadDispatcher.Post(() => handler(code, method, result));
    }

    public override string ToString() => nameof(KeldorAndroidCallback) + "(" + JavaInterface + ")";
}
