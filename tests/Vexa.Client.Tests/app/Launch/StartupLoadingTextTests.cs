/*
 * Reads the loading view's text during a start-up, in Chinese and English, and checks that the
 * built-in text table logs its loading only once. The flow test completes loads one address at a
 * time to hold the start-up at the preloading stage, then lets everything finish. The language is
 * process-wide, so Dispose sets it to Chinese again.
 */
using Vexa.Client.App;
using Vexa.Client.Tests.App.Root;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Language;
using Vexa.Client.Config;

namespace Vexa.Client.Tests.App.Launch;

/// <summary>The start-up's loading view, as the player reads it: each stage's text from the built-in texts with the load's percentage.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class StartupLoadingTextTests : IDisposable
{
    private readonly BootBed _bed = new();

    public void Dispose()
    {
        LanguageManager.Instance.ChanageLanguage(LanguageType.Chinese);
        _bed.Dispose();
    }

    [Theory]
    [InlineData(LanguageType.Chinese, "..正在进入游戏……..", "..加载中…….. (99)%")]
    [InlineData(LanguageType.English, "..Entering the game…..", "..Loading….. (99)%")]
    public void Each_stage_shows_its_text_in_the_players_language_with_the_bars_percentage_at_the_time(
        LanguageType language, string preloading, string atTheEnd)
    {
        // Set before the view and the flow exist, so that the texts they look up are in this
        // language.
        LanguageManager.Instance.ChanageLanguage(language);
        _bed.Loader.Add("config/a", new TextAsset("config/a", "text"), "config");
        _bed.Loader.Add("config/b", new TextAsset("config/b", "text"), "config");
        UIManager.Instance.Init("UI/");
        var view = UIManager.Instance.GetLoadingView()!;
        var flow = new SceneObject("First scene").AddComponent<GameUpdate>();

        flow.CheckUpdate(view);
        // Completes only the module template until the first configuration text is pending. The
        // flow is then held at the preloading stage with no text loaded.
        _bed.Host.RunUntil(() =>
        {
            _bed.Loader.Complete(GameUpdate.GlobalModuleTemplate.ToLowerInvariant());
            return _bed.Loader.PendingAddresses.Contains("config/a");
        });
        Assert.StartsWith(preloading + " (", view.ProcessText);
        // One of two texts moves the reported progress from 0.8 to 0.85.
        _bed.Loader.Complete("config/a");
        _bed.Host.RunFrames(5);
        // Takes the digits after the last bracket and cuts the two closing characters: "(99)%"
        // gives 99.
        var shown = int.Parse(view.ProcessText[(view.ProcessText.LastIndexOf('(') + 1)..^2], System.Globalization.CultureInfo.InvariantCulture);
        Assert.StartsWith(preloading + " (", view.ProcessText);
        Assert.InRange(shown, 0, 84); // the bar on its way when the text was set, short of the 85 the stage reported

        _bed.Host.RunUntil(() =>
        {
            _bed.Loader.CompleteAll();
            return !flow.isLoadingState;
        });
        // The last text was set while the bar stood at 99, so the view does not end on 100.
        Assert.Equal(atTheEnd, view.ProcessText);
    }
    /// <summary>
    /// The text is looked up twice but the information line may appear once, so the second lookup
    /// must use what the first one loaded.
    /// </summary>
    [Fact]
    public void The_built_in_texts_are_read_once_with_their_information_line()
    {
        LanguageManager.Instance.ChanageLanguage(LanguageType.Chinese);
        var texts = new StartupTextTable();
        using var log = new Vexa.Client.Tests.Support.LogCapture();
        bool enableLog = SGF.Debuger.EnableLog;
        // The line is written only with logging on; the switch is global and is put back in the
        // finally block.
        SGF.Debuger.EnableLog = true;
        try
        {
            Assert.Equal("加载中……", texts.GetTipsTextByKey("HotDownload8"));
            Assert.Equal("加载中……", texts.GetTipsTextByKey("HotDownload8"));
        }
        finally
        {
            SGF.Debuger.EnableLog = enableLog;
        }

        Assert.Single(log.TextsAt(LogLevel.Info), line => line.EndsWith("首场景 111111111  加载首个配置", StringComparison.Ordinal));
    }
}
