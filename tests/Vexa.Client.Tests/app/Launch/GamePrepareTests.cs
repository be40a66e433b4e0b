using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.App.Root;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Launch;

public sealed class GamePrepareTests : IDisposable
{
    private readonly DataFolderScope _data = new();
    private readonly BootBed _bed = new();
    private readonly float _logoSeconds = GamePrepare.LogoSeconds;
    private readonly MachineQualityLevel _quality = GameConfig.MachineQualityLevel;
    private readonly MachineQualityLevel _initQuality = GameConfig.InitQualityLevel;

    public GamePrepareTests() => GamePrepare.LogoSeconds = 0.5f;

    public void Dispose()
    {
        GamePrepare.LogoSeconds = _logoSeconds;
        GameConfig.MachineQualityLevel = _quality;
        GameConfig.InitQualityLevel = _initQuality;
        _bed.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void With_the_sdk_ready_the_launch_hands_over_after_the_logo_and_the_root_boots()
    {
        using var sdk = new RecordingSdk(initialised: true);
        var launch = new SceneObject("First scene").AddComponent<GamePrepare>();

        _bed.Host.RunFrames(20);
        Assert.False(launch.IsHandedOver); // the logo still shows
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
