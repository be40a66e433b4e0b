/*
 * Checks how KeldorAndroid turns its operations into Java calls and when each call is made. The
 * recording bridge holds posted tasks until RunUiThread, so calls recorded before it were made at
 * once on the caller's thread, and those that appear after it were posted. Two further tests cover
 * a missing activity and a missing bridge. The last one covers the KeldorPlatform holder, whose
 * installed platform is shared state and is cleared again at the end.
 */
using KeldorSDK;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.App.Sdk;

/// <summary>The Android SDK's calls through the native call bridge: which Java method each operation calls, with what, and on which thread.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class KeldorAndroidCallFormTests
{
    private readonly RecordingJavaBridge _bridge = new();

    /// <summary>
    /// The keys are method names because the test below looks the methods up by reflection; nameof
    /// makes a renamed method a compile error here.
    /// </summary>
    public static TheoryData<string, string> PostedOperations => new()
    {
        { nameof(KeldorAndroid.Login), "KeldorUser.login()" },
        { nameof(KeldorAndroid.Logout), "KeldorUser.logout()" },
        { nameof(KeldorAndroid.Bind), "KeldorUser.bindUser()" },
        { nameof(KeldorAndroid.Switch), "KeldorUser.switchUser()" },
        { nameof(KeldorAndroid.Exit), "KeldorUser.exit()" },
        { nameof(KeldorAndroid.OpenService), "KeldorCustomer.openService()" },
        { nameof(KeldorAndroid.ShowAgreement), "KeldorAgreement.showAgreement()" },
        { nameof(KeldorAndroid.LoadServerGroup), "KeldorOpenServer.loadServerGroup()" },
    };

    [Theory]
    [MemberData(nameof(PostedOperations))]
    public void Operations_that_show_native_ui_call_java_only_on_the_ui_thread(string operation, string javaCall)
    {
        var android = new KeldorAndroid(_bridge);
        // The empty type list picks the overload without parameters, so other overloads of the
        // same name cannot make the lookup ambiguous.
        typeof(KeldorAndroid).GetMethod(operation, Type.EmptyTypes)!.Invoke(android, null);

        Assert.Empty(_bridge.Calls);
        _bridge.RunUiThread();

        Assert.Equal([javaCall], _bridge.Calls);
    }

    [Fact]
    public void The_json_call_forms_reach_the_bridge_core_the_plain_call_posted_the_others_answered_at_once()
    {
        var android = new KeldorAndroid(_bridge);
        // Answers are keyed by the Java method name, not by the module or function passed to it.
        _bridge.Answers["callInt"] = 7;
        _bridge.Answers["callString"] = "{\"code\":0}";
        _bridge.Answers["callBool"] = true;

        android.Call("platform", "login", "{}");
        Assert.Equal(7, android.CallInt("tool", "getNetType", "{}"));
        Assert.Equal("{\"code\":0}", android.CallString("tool", "getDeviceInfo", "{}"));
        Assert.True(android.CallBool("permission", "checkPermission", "{\"permission_name\":\"x\"}"));
        // The list is copied before the UI tasks run, because the bridge goes on adding to the
        // same list. The posted call was made first but must be missing from this copy.
        var answeredAtOnce = _bridge.Calls.ToList();
        _bridge.RunUiThread();

        Assert.Equal(
        [
            "KeldorCore.callInt(tool, getNetType, {})",
            "KeldorCore.callString(tool, getDeviceInfo, {})",
            "KeldorCore.callBool(permission, checkPermission, {\"permission_name\":\"x\"})",
        ], answeredAtOnce);
        Assert.Equal("KeldorCore.call(platform, login, {})", _bridge.Calls[^1]);
    }

    [Fact]
    public void Posted_calls_run_in_posting_order_and_queries_answer_on_the_callers_thread()
    {
        var android = new KeldorAndroid(_bridge);
        _bridge.Answers["getAppID"] = "1010001";

        android.Login();
        android.LoadServers(3, 1, 20);
        // The query comes after two posted calls and still has to be recorded first, since it does
        // not wait for the queue.
        var appId = android.GetAppID();
        android.requestPermissions(["android.permission.CAMERA"]);

        Assert.Equal("1010001", appId);
        Assert.Equal(["KeldorSDK.getAppID()"], _bridge.Calls);
        _bridge.RunUiThread();
        Assert.Equal(
        [
            "KeldorSDK.getAppID()",
            "KeldorUser.login()",
            "KeldorOpenServer.loadServers(3, 1, 20)",
            "KeldorPermission.requestPermissions(activity, 9998, [android.permission.CAMERA])",
        ], _bridge.Calls);
    }

    [Fact]
    public void Without_a_current_activity_nothing_is_posted()
    {
        var android = new KeldorAndroid(_bridge);
        // The activity is taken away before the calls, so the operations must notice it when
        // posting. The count of pending tasks tells "never posted" from "posted but not yet run",
        // which the empty call list alone would not.
        _bridge.HasActivity = false;

        android.Login();
        android.Call("platform", "logout", "{}");

        Assert.Equal(0, _bridge.PendingUiTasks);
        Assert.Empty(_bridge.Calls);
    }

    [Fact]
    public void Off_android_the_platform_object_cannot_be_made_without_a_bridge()
    {
        var installed = AndroidJavaBridges.Current;
        // The installed bridge is process-wide, so it is taken out only for this check and put
        // back in the finally block even when the assertion fails.
        AndroidJavaBridges.Current = null;
        try
        {
            Assert.Throws<InvalidOperationException>(() => new KeldorAndroid());
        }
        finally
        {
            AndroidJavaBridges.Current = installed;
        }
    }

    [Fact]
    public void Before_a_platform_is_installed_each_request_gets_a_new_object_of_its_own_and_says_so()
    {
        var holder = KeldorPlatform.GetInstance();
        // Start with no platform installed, whatever an earlier test left in the shared holder.
        holder.SetKeldorPlatform(null);
        using var log = new LogCapture();

        var first = holder.GetPlatform();
        var second = holder.GetPlatform();
        var installed = new KeldorAndroid(_bridge);
        holder.SetKeldorPlatform(installed);
        try
        {
            Assert.NotSame(first, second);
            Assert.Same(installed, holder.GetPlatform());
            // One such line is expected for each of the two requests made before the installation;
            // the request made after it must not add a third.
            Assert.Equal(2, log.Lines.Count(l => l.Text.EndsWith("sPlatform == null", StringComparison.Ordinal)));
            Assert.Contains(log.Lines, l => l.Text.EndsWith("sPlatform == " + installed, StringComparison.Ordinal));
        }
        finally
        {
            holder.SetKeldorPlatform(null);
        }
    }
}
