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
    [InlineData(LanguageType.Chinese, "..正在进入游戏…….. (80)%", "..正在进入游戏…….. (85)%", "..加载中…….. (99)%")]
    [InlineData(LanguageType.English, "..Entering the game….. (80)%", "..Entering the game….. (85)%", "..Loading….. (99)%")]
    public void Each_stage_shows_its_text_in_the_players_language_with_the_percentage_the_load_has_reached(
        LanguageType language, string whilePreloading, string halfTheTexts, string atTheEnd)
    {
        LanguageManager.Instance.ChanageLanguage(language);
        _bed.Loader.Add("config/a", new TextAsset("config/a", "text"), "config");
        _bed.Loader.Add("config/b", new TextAsset("config/b", "text"), "config");
        UIManager.Instance.Init("UI/");
        var view = UIManager.Instance.GetLoadingView()!;
        var flow = new SceneObject("First scene").AddComponent<GameUpdate>();

        flow.CheckUpdate(view);
        Assert.Equal(whilePreloading, view.ProcessText);

        _bed.Host.RunUntil(() => _bed.Loader.PendingAddresses.Contains("config/a"));
        _bed.Loader.Complete("config/a");
        _bed.Host.RunUntil(() => view.ProcessText != whilePreloading);
        Assert.Equal(halfTheTexts, view.ProcessText);

        _bed.Host.RunUntil(() =>
        {
            _bed.Loader.CompleteAll();
            return !flow.isLoadingState;
        });
        Assert.Equal(atTheEnd, view.ProcessText);
    }
}
