/*
 * Sends module and function calls to the Java bridge core, adding the JSON call interface to the
 * operations inherited from the adapter. Calls without a result are posted to the UI thread, while
 * the typed calls block the caller and return Java's answer.
 */
namespace KeldorSDK;

/// <summary>The Android platform object: the JSON call interface on the SDK's bridge core, beside the single-purpose operations.</summary>
public sealed class KeldorAndroid : KeldorAndroidAdapter
{
    public KeldorAndroid()
    {
    }

    public KeldorAndroid(IAndroidJavaBridge bridge)
        : base(bridge)
    {
    }

    public override void RegistNaviteCompletionHandler()
    {
        base.RegistNaviteCompletionHandler();
        KeldorLogger.Log(KeldorLogger.GameTag + " :", "注册回调");
        // The handler is read once, here, so it must be set before registration; a later change
        // doesn't reach this listener. With none set, answers are dropped by an empty handler.
        var handler = KeldorPlatform.GetInstance().keldorNativeCallback ?? ((_, _, _) => { });
        var listener = new KeldorAndroidSDKCallback(handler);
        KeldorLogger.Log(KeldorLogger.GameTag + " :", "初始化 callback: " + listener);
        KeldorBridgeCoreObject.Call("setAndroidCallback", listener);
    }

    /// <summary>Posts the bridge core's <c>init()</c>; the data text is neither logged nor passed on.</summary>
    public override void Init(string data)
    {
        base.Init(data);
        Post(() => KeldorBridgeCoreObject.Call("init"));
    }

    public override void Call(string module, string func, string parameters)
    {
        base.Call(module, func, parameters);
        // Posted calls keep their order among themselves.
        Post(() => KeldorBridgeCoreObject.Call("call", module, func, parameters));
    }

    public override int CallInt(string module, string func, string parameters)
    {
        base.CallInt(module, func, parameters);
        // Runs at once on the caller's thread, so it may overtake an earlier Call that is still
        // waiting in the UI queue.
        return KeldorBridgeCoreObject.Call<int>("callInt", module, func, parameters);
    }

    public override string CallString(string module, string func, string parameters)
    {
        base.CallString(module, func, parameters);
        return KeldorBridgeCoreObject.Call<string>("callString", module, func, parameters);
    }

    public override bool CallBool(string module, string func, string parameters)
    {
        base.CallBool(module, func, parameters);
        return KeldorBridgeCoreObject.Call<bool>("callBool", module, func, parameters);
    }
}
