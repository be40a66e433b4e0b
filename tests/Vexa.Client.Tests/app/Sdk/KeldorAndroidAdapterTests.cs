/*
 * Checks the Android adapter against a recording Java bridge, so the exact Java calls can be
 * compared as text with no device. A test makes an adapter over the bridge field, calls its
 * operations, runs the queued UI tasks itself with RunUiThread, and only then compares the
 * recorded calls. Operations that stay local are checked the other way round: the bridge must
 * record nothing, and the captured log must hold the expected line or no SDK line. The last two
 * tests change the role or take the activity away between queueing and running, to show what a
 * task reads only when it runs.
 */
using KeldorSDK;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.App.Sdk;

/// <summary>The single-purpose operations of the Android adapter: which Java method each one reaches, with what.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class KeldorAndroidAdapterTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the recorded calls, the prepared
    /// answers and the activity switch start fresh every time.
    /// </summary>
    private readonly RecordingJavaBridge _bridge = new();

    /// <summary>
    /// Each row pairs a key of the switch below with the full, ordered list of Java calls it must
    /// cause; an empty list means that Java is not asked at all. The names on the two sides can
    /// differ: the event PreGameTutorial is expected as PreGameInvite.
    /// </summary>
    public static TheoryData<string, string[]> Operations => new()
    {
        { "PreGameTutorial", ["KeldorBridgeAnalytics.event(PreGameInvite, {})"] },
        { "PreEvent", ["KeldorAnalytics.preEvent(105)"] },
        { "OpenCenter", ["KeldorUser.openAccountCenter()"] },
        { "InitCenter+OpenCenter", ["KeldorUser.openAccountCenter({\"actionType\":\"openCenter\",\"openAccountCenter\":\"abc\"})"] },
        { "Levelup", ["KeldorAnalytics.levelUp(12)"] },
        { "Translate", ["TranslateParams.setId(1001)", "TranslateParams.setCurrentLanuage(en)", "TranslateParams.setTargetLanguage(zh)", "TranslateParams.setSourceText(hello)", "KeldorTranslate.translate(com.keldor.sdk.params.TranslateParams)"] },
        { "requestPermissions", ["KeldorPermission.requestPermissions(activity, 9998, [camera])"] },
        { "IsSupport share", [] },
        { "IsSupport login", ["KeldorUser.isSupport(login)"] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_reaches_its_java_method_with_the_arguments_it_names(string operation, string[] calls)
    {
        var adapter = new KeldorAndroidAdapter(_bridge);
        // Each key in Operations needs its own case here, because a key without one calls nothing
        // on the adapter.
        switch (operation)
        {
            case "PreGameTutorial":
                adapter.EventCustom("PreGameTutorial", []);
                break;
            case "PreEvent":
                adapter.EventCustom("PreEvent", new Dictionary<string, object?> { ["EVENT_ID"] = "105" });
                break;
            case "OpenCenter":
                adapter.OpenCenter();
                break;
            case "InitCenter+OpenCenter":
                // InitCenter alone reaches no Java method, as LocalOperations shows. It changes
                // what the next OpenCenter sends: "abc" then goes out inside a JSON argument,
                // where the plain OpenCenter row has no argument.
                adapter.InitCenter("abc");
                adapter.OpenCenter();
                break;
            case "Levelup":
                adapter.UpdateRoleInfo(new KeldorRole { roleLevel = "12" });
                _bridge.RunUiThread();
                // Storing the role may send calls of its own, so they are run and cleared first.
                // What remains is the level event alone, with the 12 taken from the stored role.
                _bridge.Calls.Clear();
                adapter.EventWithName(KeldorEvent.Levelup);
                break;
            case "Translate":
                adapter.Translate("hello", "en", "zh");
                break;
            case "requestPermissions":
                adapter.requestPermissions(["camera"]);
                break;
            case "IsSupport share":
                // This support question is answered true with no prepared answer and no recorded
                // call, unlike the login question below.
                Assert.True(adapter.IsSupportMethod("share"));
                break;
            case "IsSupport login":
                // The answer must be in place before the question, since the adapter hands it back
                // at once and not through the UI queue.
                _bridge.Answers["isSupport"] = true;
                Assert.True(adapter.IsSupportMethod("login"));
                break;
        }

        // Posted calls are recorded only when this runs, while direct ones are in the list
        // already, so one comparison serves both kinds.
        _bridge.RunUiThread();

        Assert.Equal(calls, _bridge.Calls);
    }

    /// <summary>
    /// The last value is the expected end of a log line, or null when the operation must log no SDK
    /// line. Operations without a result return null from their lambda, which the shared check on
    /// the answer accepts.
    /// </summary>
    public static TheoryData<string, Func<KeldorAndroidAdapter, string?>, string?> LocalOperations => new()
    {
        { "GetIDFA", a => a.GetIDFA(), "KeldorSDK 触发 GetIDFA()" },
        { "GetIDFV", a => a.GetIDFV(), "KeldorSDK 触发 GetIDFV()" },
        { "GetDRMID", a => a.GetDRMID(), "KeldorSDK 触发 GetDRMID()" },
        { "LoginWithCitationCode", a => { a.LoginWithCitationCode(); return null; }, "KeldorSDK 触发 LoginWithCitationCode()" },
        { "Share", a => { a.Share(new KeldorShareDetails()); return null; }, "KeldorSDK 触发 Share()" },
        { "InitCenter", a => { a.InitCenter("abc"); return null; }, null },
        { "Levelup without a role", a => { a.EventWithName(KeldorEvent.Levelup); return null; }, "事件打点 升级事件：null" },
    };

    [Theory]
    [MemberData(nameof(LocalOperations))]
    public void Local_operations_write_their_line_answer_empty_and_call_no_java(string operation, Func<KeldorAndroidAdapter, string?> call, string? line)
    {
        var adapter = new KeldorAndroidAdapter(_bridge);
        using var log = new LogCapture();

        string? answer = call(adapter);
        _bridge.RunUiThread();

        Assert.True(answer is null or "", operation);
        Assert.Empty(_bridge.Calls);
        // Only lines with the SDK logger's prefix count, so lines logged by other code cannot fail
        // the silent InitCenter row.
        var sdkLines = log.Lines.Where(l => l.Text.StartsWith("<KeldorLogger>", StringComparison.Ordinal)).ToList();
        if (line is null)
        {
            Assert.Empty(sdkLines);
        }
        else
        {
            Assert.Contains(sdkLines, l => l.Text.EndsWith(line, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void An_event_logs_the_stored_role_as_json_when_its_task_runs()
    {
        var adapter = new KeldorAndroidAdapter(_bridge);
        var role = new KeldorRole { roleLevel = "12" };
        adapter.UpdateRoleInfo(role);
        using var log = new LogCapture();

        adapter.EventWithName(KeldorEvent.Login);
        // The name is set after the event is queued but before its task runs. Finding "Ann" in the
        // log shows that the adapter keeps the role object itself and turns it into JSON only in
        // the task.
        role.roleName = "Ann";
        _bridge.RunUiThread();

        Assert.Contains(log.Lines, l => l.Text.EndsWith("事件打点 角色信息：" + System.Text.Json.JsonSerializer.Serialize(role), StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Text.Contains("\"roleName\":\"Ann\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_task_that_finds_no_activity_when_it_runs_passes_none_and_logs_an_error()
    {
        var adapter = new KeldorAndroidAdapter(_bridge);
        adapter.Init(KeldorRunMode.Sandbox);
        adapter.requestPermissions(["camera"]);
        adapter.openSettingPermission();
        // The activity goes away after the three tasks are queued and before they run. Each task
        // must therefore look it up when it runs, still make its call with null, and log one
        // error, which gives the three errors counted below.
        _bridge.HasActivity = false;
        using var log = new LogCapture();

        _bridge.RunUiThread();

        Assert.Equal(["KeldorSDK.initSDK(null, 1)", "KeldorPermission.requestPermissions(null, 9998, [camera])", "KeldorPermission.openSettingPermission(null)"], _bridge.Calls);
        Assert.Equal(3, log.TextsAt(Vexa.Engine.LogLevel.Error).Count());
    }
}
