/*
 * Tests the launch component GamePrepare: when it hands over to AppMain, how a missing or failed
 * SDK stops it, and how it picks the quality level and the logger switches. xUnit makes a new
 * instance for each test, so the fields set up the data folder, the boot bed and the logs, and
 * Dispose takes them down. A test first puts an SDK in place, then starts the launch, then runs as
 * many host frames as it needs. Tests that change GameApp, GameConfig or AppInfo put the values
 * back in a finally block, since these are shared by the whole process.
 */
using System.Diagnostics;
using SGF;
using KeldorSDK;
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.App.Root;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProjectDef;
using VexaProject.Service.Language;
using VexaProject.Service.SDK;

namespace Vexa.Client.Tests.App.Launch;

[Collection(SharedStateCollection.Name)]
public sealed class GamePrepareTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the data folder is there before the bed is
    /// built. The two quality levels are read before a test body runs, which lets Dispose restore
    /// them.
    /// </summary>
    private readonly DataFolderScope _data = new();
    private readonly BootBed _bed = new();
    private readonly LogCapture _log = new();
    private readonly LaunchLogging _logging = new();
    private readonly MachineQualityLevel _quality = GameConfig.MachineQualityLevel;
    private readonly MachineQualityLevel _initQuality = GameConfig.InitQualityLevel;

    public void Dispose()
    {
        GameConfig.MachineQualityLevel = _quality;
        GameConfig.InitQualityLevel = _initQuality;
        // The bed goes first and the data folder last, so the logs and the folder are still there
        // while the bed shuts down.
        _bed.Dispose();
        _logging.Dispose();
        _log.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void With_the_sdk_ready_the_launch_hands_over_after_the_logo_and_the_root_boots()
    {
        using var sdk = new RecordingSdk(initialised: true);
        // Cleared beforehand, so that the NotNull check at the end proves that this boot has set
        // it.
        VexaProject.Service.LocalData.LocalDataManager.TutorialConfigReader = null;
        var launch = LaunchLogging.Start();

        _bed.Host.RunFrames(20);
        Assert.False(launch.IsHandedOver); // the sample logo video still plays
        _bed.Host.RunUntil(() => launch.IsHandedOver);

        Assert.Empty(launch.FailedSteps);
        Assert.Equal(E_SceneType.GameEnter_Login, AppMain.Instance.CurrentSceneType);
        Assert.NotNull(VexaProject.Service.LocalData.LocalDataManager.TutorialConfigReader);
    }

    [Fact]
    public void Without_a_ready_sdk_the_start_up_stays_after_the_logo()
    {
        using var sdk = new RecordingSdk(initialised: false);
        var launch = LaunchLogging.Start();

        // Nothing signals that the launch is stuck, so a fixed and generous number of frames has
        // to stand for "never".
        _bed.Host.RunFrames(600);

        Assert.False(launch.IsHandedOver);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_sdk_init_shows_its_tip_and_stops_the_start_up_in_every_build(bool developerBuild)
    {
        var wasDeveloperBuild = GameApp.Instance.IsDeveloperBuild;
        var display = Frame.Util.Display;
        var shown = new ShownTips();
        // Must be on disk before the launch first uses the SDK service, because the settings are
        // read then. The delay of 0 keeps the failure from coming later than the wait below
        // allows.
        File.WriteAllText(Path.Combine(DataFolder.Path, DesktopSdkSettings.FileName), """{ "FailInit": true, "AnswerDelaySeconds": 0 }""");
        UseDesktopSdk();
        try
        {
            GameApp.Instance.IsDeveloperBuild = developerBuild;
            Frame.Util.Display = shown;
            var launch = LaunchLogging.Start();

            WaitFor(() => shown.SystemTexts.Count > 0, "the failure's tip");
            // Runs on well past the tip, to show that no late hand-over follows the failure.
            _bed.Host.RunFrames(600);

            Assert.False(launch.IsHandedOver);
            Assert.False(SDKManager.Instance.IsInit);
            var reason = LanguageManager.Instance.GetLanguageByKey("SDKErrorTips");
            // Guards the next check: if the lookup gave back the key itself, the tip could match
            // without any real text behind it.
            Assert.NotEqual("SDKErrorTips", reason);
            Assert.Equal([reason], shown.SystemTexts);
            // No box offers to go on without the SDK: there is nothing to go on to.
            Assert.Empty(SceneObject.FindComponents<SystemMsgBox>());
        }
        finally
        {
            Frame.Util.Display = display;
            GameApp.Instance.IsDeveloperBuild = wasDeveloperBuild;
            LeaveAnSdkThatNeverStarts();
        }
    }

    /// <summary>A fresh SDK service whose first use starts the desktop SDK from the data folder's settings.</summary>
    private static void UseDesktopSdk()
    {
        Singletons.ForgetSdk();
        KeldorPlatform.GetInstance().SetKeldorPlatform(null);
    }

    /// <summary>A fresh SDK service made while the remote switch is off, so no answer of it reaches a later test.</summary>
    private static void LeaveAnSdkThatNeverStarts()
    {
        var (open, hasSwitch) = (RemoteConfig.OpenSDK, RemoteConfig.IsHasOpenSDK);
        UseDesktopSdk();
        (RemoteConfig.OpenSDK, RemoteConfig.IsHasOpenSDK) = (false, true);
        try
        {
            // Reading Instance makes the service while the switch is off. The old switch values
            // may return only after that, or the new service would see them.
            _ = SDKManager.Instance;
        }
        finally
        {
            (RemoteConfig.OpenSDK, RemoteConfig.IsHasOpenSDK) = (open, hasSwitch);
        }
    }

    // The desktop SDK answers from a worker thread, so the wait is in real time.
    private void WaitFor(Func<bool> condition, string what)
    {
        // Each round runs one frame, so that the loop can act on an answer, and sleeps 5 ms, so
        // that the worker gets time. The limit is 5 s on the clock, however many frames that
        // makes, and the failure text lists the logged errors.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            if (condition())
            {
                return;
            }

            _bed.Host.RunFrames(1);
            Thread.Sleep(5);
        }

        throw new Xunit.Sdk.XunitException("no " + what + " within 5 s; errors: " + string.Join(" | ", _log.TextsAt(LogLevel.Error)));
    }

    /// <summary>
    /// Keeps the system messages and drops the other kinds, so the test compares just the texts
    /// shown to the player as system tips.
    /// </summary>
    private sealed class ShownTips : Frame.IMessageDisplay
    {
        public List<string> SystemTexts { get; } = [];

        public void ShowMessageByMsgRet(ProtoMsg.MsgRet msgRet)
        {
        }

        public void ShowMessageByCode(CRetMsgEnum code, object?[] args)
        {
        }

        public void ShowMessageByCode(int code, object?[] args)
        {
        }

        public void ShowBattleMessage(string text)
        {
        }

        public void ShowSystemMessage(string text) => SystemTexts.Add(text);
    }

    [Fact]
    public void A_first_start_with_nothing_saved_speaks_the_language_of_the_build()
    {
        var buildLanguage = GameApp.Instance.languageType;
        // The two sources disagree on purpose: GameApp says English and the language source says
        // Chinese. English at the end means that the launch connected the source to GameApp before
        // the language started.
        GameApp.Instance.languageType = LanguageType.English;
        // As in a fresh process, where nothing has touched the build settings before the language starts.
        LanguageSources.BuildLanguage = () => LanguageType.Chinese;
        using var sdk = new RecordingSdk(initialised: false);
        try
        {
            LaunchLogging.Start();

            Assert.Equal(LanguageType.English, LanguageManager.Instance.CurLanguageType);
        }
        finally
        {
            GameApp.Instance.languageType = buildLanguage;
            GameApp.PlugLanguage();
        }
    }

    [Fact]
    public void A_saved_quality_setting_replaces_the_probed_level()
    {
        SaveManager.Instance.Init("Vexas/");
        // Saved before the launch starts, because the level is already decided when Start returns.
        // The stored 4 has to come back as TopestLevel, in the launch and in GameConfig alike.
        SaveManager.Instance.Save(GameConfig.SETTING_GRAPH, 4, "Setting", "data");
        using var sdk = new RecordingSdk(initialised: false);

        var launch = LaunchLogging.Start();

        Assert.Equal(MachineQualityLevel.TopestLevel, launch.GraphQualityLevel);
        Assert.Equal(MachineQualityLevel.TopestLevel, GameConfig.MachineQualityLevel);
    }

    [Theory]
    [InlineData("Intel(R) Xeon(R) CPU", true)]
    [InlineData("AMD Ryzen 7", true)]
    [InlineData("Generic", true)] // only generic: an emulator
    [InlineData("x86 image on arm64", false)] // both lists: the second wins
    [InlineData("Qualcomm Snapdragon 888", false)]
    [InlineData("ARMv8 Processor", false)] // neither list
    [InlineData("", false)]
    public void The_emulator_test_marks_desktop_processors_unless_a_phone_processor_is_named(string processorType, bool emulator) =>
        Assert.Equal(emulator, GamePrepare.IsEmulatorProcessor(processorType));

    /// <summary>
    /// The rows fix three thresholds: 52800 for names with "Mi", 23120 for HONOR and 25280 for
    /// other names. Reaching one is enough for TopLevel. A score of 30000 for "HUAWEI Mi edition"
    /// would pass the two lower ones, so its MiddleLevel shows that the Mi threshold was used.
    /// </summary>
    [Theory]
    [InlineData(52800f, "Mi 11", MachineQualityLevel.TopLevel)] // exactly the threshold
    [InlineData(52799f, "Mi 11", MachineQualityLevel.MiddleLevel)]
    [InlineData(30000f, "HUAWEI Mi edition", MachineQualityLevel.MiddleLevel)] // Mi wins over HUAWEI
    [InlineData(23120f, "HONOR 50", MachineQualityLevel.TopLevel)]
    [InlineData(23119f, "HUAWEI P40", MachineQualityLevel.MiddleLevel)]
    [InlineData(25279f, "mi phone", MachineQualityLevel.MiddleLevel)] // a small mi is no Mi
    [InlineData(25280f, "mi phone", MachineQualityLevel.TopLevel)]
    public void A_phones_level_comes_from_its_processor_score_against_its_makers_threshold(float score, string device, MachineQualityLevel level) =>
        Assert.Equal(level, GamePrepare.LevelForProcessorScore(score, device));

    [Theory]
    [InlineData(RuntimePlatform.WindowsPlayer, MachineQualityLevel.TopLevel)]
    [InlineData(RuntimePlatform.WindowsEditor, MachineQualityLevel.TopLevel)]
    [InlineData(RuntimePlatform.LinuxPlayer, MachineQualityLevel.LowerLevel)]
    [InlineData(RuntimePlatform.OSXPlayer, MachineQualityLevel.LowerLevel)]
    public void Off_the_phones_the_level_is_picked_by_platform_and_no_emulator_test_runs(RuntimePlatform platform, MachineQualityLevel level)
    {
        var (previous, wasEmulator) = (AppInfo.Platform, GameConfig.isEmulator);
        try
        {
            AppInfo.Platform = platform;
            // Set to true beforehand as a marker: if it is still true after the launch, the
            // emulator test has not written its result. The launch's own answer stays false and
            // its score 0.
            GameConfig.isEmulator = true;
            using var sdk = new RecordingSdk(initialised: false);

            var launch = LaunchLogging.Start();

            Assert.Equal((level, level, level), (launch.GraphQualityLevel, GameConfig.MachineQualityLevel, GameConfig.InitQualityLevel));
            Assert.Equal((false, 0f, true), (launch.IsRunningOnEmulator(), launch.CPU_SCORE, GameConfig.isEmulator));
        }
        finally
        {
            (AppInfo.Platform, GameConfig.isEmulator) = (previous, wasEmulator);
        }
    }

    [Fact]
    public void On_a_phone_the_emulator_test_and_the_processor_score_pick_the_level()
    {
        var (previous, wasEmulator) = (AppInfo.Platform, GameConfig.isEmulator);
        try
        {
            AppInfo.Platform = RuntimePlatform.Android;
            using var sdk = new RecordingSdk(initialised: false);

            var launch = LaunchLogging.Start();

            // The expected values are worked out from the processor of the machine that runs the
            // test, so the outcome may differ from one machine to another. This checks that the
            // launch uses the two rules; the theories above check the rules themselves.
            bool emulator = GamePrepare.IsEmulatorProcessor(DeviceInfo.ProcessorType);
            Assert.Equal((emulator, emulator), (launch.IsRunningOnEmulator(), GameConfig.isEmulator));
            // The score is processor count times frequency: 8 processors at 3160 make 25280, just
            // enough for TopLevel under a device name without a maker's threshold.
            Assert.Equal((float)(DeviceInfo.ProcessorCount * DeviceInfo.ProcessorFrequency), launch.CPU_SCORE);
            Assert.Equal(GamePrepare.LevelForProcessorScore(launch.CPU_SCORE, DeviceInfo.Name), launch.GraphQualityLevel);
        }
        finally
        {
            (AppInfo.Platform, GameConfig.isEmulator) = (previous, wasEmulator);
        }
    }

    [Fact]
    public void Outside_developer_builds_the_launch_turns_the_logger_off_and_sends_warnings_to_the_standard_output()
    {
        (Debuger.EnableLog, Debuger.EnableTime, Debuger.EnableStack, Debuger.EnableSave, Debuger.UsePlatformLog) = (true, true, true, true, true);
        using var sdk = new RecordingSdk(initialised: false);

        // Adds the component directly and runs no frame, so the switches must be off by the time
        // AddComponent returns. All five were turned on above, which means that each false below
        // comes from the launch.
        _ = new SceneObject("First scene").AddComponent<GamePrepare>();

        Assert.Equal((false, false, false, false, false),
            (Debuger.EnableLog, Debuger.EnableTime, Debuger.EnableStack, Debuger.EnableSave, Debuger.UsePlatformLog));
        // The log directory is set even though logging and saving are off.
        Assert.Equal(AppInfo.PersistentDataPath, Debuger.LogFileDir);
    }
}
