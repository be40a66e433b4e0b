/*
 * Checks that the static facade classes forward to whichever platform object is installed in the
 * shared holder. The constructor installs a recording adapter and Dispose clears the holder, so
 * each test sees only its own calls. The tests call a facade operation and then read what the
 * adapter's overrides noted: events with their parameters, calls as short text, the role, and the
 * handler present at registration.
 */
using KeldorSDK;

namespace Vexa.Client.Tests.App.Sdk;

/// <summary>The typed facade classes: each operation reaches the installed platform object's operation, with its arguments.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class KeldorFacadeTests : IDisposable
{
    private readonly RecordingPlatform _platform = new();

    public KeldorFacadeTests() => KeldorPlatform.GetInstance().SetKeldorPlatform(_platform);

    public void Dispose() => KeldorPlatform.GetInstance().SetKeldorPlatform(null);

    [Fact]
    public void The_analytics_steps_go_out_as_custom_events_with_their_parameters()
    {
        KeldorAnalytics.EventGameTutorialEvent("12", "first fight");
        KeldorAnalytics.EventPreEvent(KeldorPreEvent.CLICK_ENTER_GAME);

        Assert.Equal(["PreGameTutorial", "PreEvent"], _platform.Events.Select(e => e.Key));
        Assert.Equal(new Dictionary<string, object?> { ["EVENT_PRE_STEP_ID"] = "12", ["EVENT_PRE_STEP_NAME"] = "first fight" }, _platform.Events[0].Parameters);
        // The pre-event goes out as its number in text form: CLICK_ENTER_GAME arrives as the
        // string "33", not as an integer.
        Assert.Equal(new Dictionary<string, object?> { ["EVENT_ID"] = "33" }, _platform.Events[1].Parameters);
    }

    [Fact]
    public void Operations_named_otherwise_on_the_platform_reach_their_platform_operation()
    {
        var role = new KeldorRole();

        KeldorAnalytics.UPloadRole(role);
        KeldorCustom.OpenCustomeService();
        KeldorAds.ShowRewardVedio("gem", 3);
        KeldorServer.LoadServers(1, 2, 30);

        Assert.Same(role, _platform.Role);
        // The facade and platform names differ, for example UPloadRole arrives as UpdateRoleInfo
        // and OpenCustomeService as OpenService, so the texts follow the platform's names. The
        // list also fixes the order and the arguments.
        Assert.Equal(["UpdateRoleInfo", "OpenService", "showRewardVedio gem 3", "LoadServers 1 2 30"], _platform.Calls);
        Assert.Equal("model", KeldorDevice.GetModel());
    }

    [Fact]
    public void A_completion_handler_is_kept_for_the_platform_before_the_platform_registers_it()
    {
        Action<int, string, string> handler = (_, _, _) => { };

        // The facade must do two things in order here: store the handler in the holder, then ask
        // the platform to register it.
        KeldorModule.RegistGlobalCompletionHandler(handler);

        Assert.Same(handler, _platform.HandlerAtRegistration);
    }

    /// <summary>
    /// Overrides just the operations these tests look at; the others keep the behaviour of the base
    /// adapter.
    /// </summary>
    private sealed class RecordingPlatform : KeldorPlatformAdapter
    {
        public List<(string Key, Dictionary<string, object?> Parameters)> Events { get; } = [];

        public List<string> Calls { get; } = [];

        public KeldorRole? Role { get; private set; }

        public Action<int, string, string>? HandlerAtRegistration { get; private set; }

        public override void EventCustom(string eventKey, Dictionary<string, object?> parameters) => Events.Add((eventKey, parameters));

        public override void UpdateRoleInfo(KeldorRole role)
        {
            Role = role;
            Calls.Add(nameof(UpdateRoleInfo));
        }

        public override void OpenService() => Calls.Add(nameof(OpenService));

        public override void showRewardVedio(string itemName, int itemCount) => Calls.Add($"{nameof(showRewardVedio)} {itemName} {itemCount}");

        public override void LoadServers(int groupId, int pageId, int pageMaxCount) => Calls.Add($"{nameof(LoadServers)} {groupId} {pageId} {pageMaxCount}");

        public override string getModel() => "model";

        /// <summary>
        /// The holder is read at the moment of registration, so a handler stored only afterwards
        /// would not be seen here.
        /// </summary>
        public override void RegistGlobalCompletionHandler() => HandlerAtRegistration = KeldorPlatform.GetInstance().GlobalCompletion;
    }
}
