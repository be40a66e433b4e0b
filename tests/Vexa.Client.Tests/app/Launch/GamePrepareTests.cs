using System.Diagnostics;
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

public sealed class GamePrepareTests : IDisposable
{
    private readonly DataFolderScope _data = new();
    private readonly BootBed _bed = new();
    private readonly LogCapture _log = new();
    private readonly MachineQualityLevel _quality = GameConfig.MachineQualityLevel;
    private readonly MachineQualityLevel _initQuality = GameConfig.InitQualityLevel;

    public void Dispose()
    {
        GameConfig.MachineQualityLevel = _quality;
        GameConfig.InitQualityLevel = _initQuality;
        _bed.Dispose();
        _log.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void With_the_sdk_ready_the_launch_hands_over_after_the_logo_and_the_root_boots()
    {
        using var sdk = new RecordingSdk(initialised: true);
        var launch = new SceneObject("First scene").AddComponent<GamePrepare>();

        _bed.Host.RunFrames(20);
        Assert.False(launch.IsHandedOver); // the sample logo video still plays
        _bed.Host.RunUntil(() => launch.IsHandedOver);

        Assert.Empty(launch.FailedSteps);
        Assert.Equal(E_SceneType.GameEnter_Login, AppMain.Instance.CurrentSceneType);
    }

    [Fact]
    public void Without_a_ready_sdk_the_start_up_stays_after_the_logo()
    {
        using var sdk = new RecordingSdk(initialised: false);
        var launch = new SceneObject("First scene").AddComponent<GamePrepare>();

        _bed.Host.RunFrames(600);

        Assert.False(launch.IsHandedOver);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_sdk_init_stops_the_start_up_with_a_box_that_only_a_developer_build_lets_go_on(bool developerBuild)
    {
        var wasDeveloperBuild = GameApp.Instance.IsDeveloperBuild;
        File.WriteAllText(Path.Combine(DataFolder.Path, DesktopSdkSettings.FileName), """{ "FailInit": true, "AnswerDelaySeconds": 0 }""");
        _bed.Loader.Add(UIDef.SystemMsgBox.ToLowerInvariant(), new ContentAssetLoader(ContentFolder.Path).Load(UIDef.SystemMsgBox.ToLowerInvariant(), AssetKind.Template).WaitForCompletion()!);
        UseDesktopSdk();
        try
        {
            GameApp.Instance.IsDeveloperBuild = developerBuild;
            var launch = new SceneObject("First scene").AddComponent<GamePrepare>();

            var box = WaitForBox();
            _bed.Host.RunFrames(600);

            Assert.False(launch.IsHandedOver);
            Assert.False(SDKManager.Instance.IsInit);
            var reason = LanguageManager.Instance.GetLanguageByKey("SDKErrorTips");
            Assert.NotEqual("SDKErrorTips", reason);
            Assert.Equal(reason, box.Content!.Value);
            Assert.Equal((developerBuild, false), (box.mSure1!.SceneObject.ActiveSelf, box.mSure2!.SceneObject.ActiveSelf));
            if (!developerBuild)
            {
                return;
            }

            Assert.Equal(LanguageManager.Instance.GetLanguageByKey("SDKDevLogin"), box.mSureText1!.Value);
            box.mSure1.InvokeOnclick();
            _bed.Host.RunUntil(() => launch.IsHandedOver);

            Assert.True(launch.IsHandedOver);
            Assert.False(SDKManager.Instance.IsInit); // so the login page's login is the developer login
            Assert.Equal(E_SceneType.GameEnter_Login, AppMain.Instance.CurrentSceneType);
            Assert.Empty(SceneObject.FindComponents<SystemMsgBox>());
        }
        finally
        {
            GameApp.Instance.IsDeveloperBuild = wasDeveloperBuild;
            LeaveAnSdkThatNeverStarts();
        }
    }

    /// <summary>A fresh SDK service whose first use starts the desktop SDK from the data folder's settings.</summary>
    private static void UseDesktopSdk()
    {
        SDKManager.ResetInstance();
        KeldorBridge.ResetPlatform();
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
            _ = SDKManager.Instance;
        }
        finally
        {
            (RemoteConfig.OpenSDK, RemoteConfig.IsHasOpenSDK) = (open, hasSwitch);
        }
    }

    // The desktop SDK answers from a worker thread, so the wait is in real time.
    private SystemMsgBox WaitForBox()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            if (SceneObject.FindComponents<SystemMsgBox>().FirstOrDefault() is { } box)
            {
                return box;
            }

            _bed.Host.RunFrames(1);
            Thread.Sleep(5);
        }

        throw new Xunit.Sdk.XunitException("no box within 5 s; errors: " + string.Join(" | ", _log.TextsAt(LogLevel.Error)));
    }

    [Fact]
    public void A_saved_quality_setting_replaces_the_probed_level()
    {
        SaveManager.Instance.Init("Vexas/");
        SaveManager.Instance.Save(GameConfig.SETTING_GRAPH, 4, "Setting", "data");
        using var sdk = new RecordingSdk(initialised: false);

        var launch = new SceneObject("First scene").AddComponent<GamePrepare>();

        Assert.Equal(MachineQualityLevel.TopestLevel, launch.GraphQualityLevel);
        Assert.Equal(MachineQualityLevel.TopestLevel, GameConfig.MachineQualityLevel);
    }
}
