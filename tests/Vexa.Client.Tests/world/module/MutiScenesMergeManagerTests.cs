/*
 * Shows the card-draw scene over a loaded map through MutiScenesMergeManager and puts it away
 * again. The constructor loads Map_Town, adds a root object for it and initialises fresh managers;
 * LoadCardScene and UnloadScene then switch between the two scenes. The first display needs host
 * frames to load, while later ones reuse the loaded scene. Callback answers collect in _calls, and
 * RecordingTiers notes the quality levels that are set.
 */
using Vexa.Client.Config;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Module;

/// <summary>The card-draw scene from the sample content, shown beside a map scene and put away again.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MutiScenesMergeManagerTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host = new();
    private readonly ContentUIScope _content = new();
    private readonly SceneObject _mapRoot;
    private readonly List<bool> _calls = [];
    /// <summary>
    /// The quality level is static, so the value found at the start is put back in Dispose.
    /// </summary>
    private readonly MachineQualityLevel _savedLevel = GameConfig.MachineQualityLevel;

    public MutiScenesMergeManagerTests()
    {
        // The managers are dropped so that the Init calls below work on new instances, which hold
        // nothing from an earlier test.
        Singletons.Forget<GameManager>();
        Singletons.Forget<VexaScenesManager>();
        Singletons.Forget<MutiScenesMergeManager>();
        Scenes.Load("Map_Town");
        _mapRoot = new SceneObject("Map_Town");
        VexaScenesManager.Instance.Init();
        MutiScenesMergeManager.Instance.Init();
    }

    private static MutiScenesMergeManager Cards => MutiScenesMergeManager.Instance;

    public void Dispose()
    {
        // Quality is static too and would keep a test's recorder alive. The managers are forgotten
        // before the content and the host they work on are disposed.
        MutiScenesMergeManager.Quality = null;
        GameConfig.MachineQualityLevel = _savedLevel;
        Singletons.Forget<MutiScenesMergeManager>();
        Singletons.Forget<VexaScenesManager>();
        Singletons.Forget<GameManager>();
        _content.Dispose();
        _host.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void The_first_display_loads_the_card_scene_beside_the_map_and_hears_true_once_the_display_exists()
    {
        Cards.LoadCardScene(0, _calls.Add);
        // Nothing is reported by the call itself, since the scene still has to load over the
        // host's frames.
        Assert.Empty(_calls);

        _host.RunUntil(() => _calls.Count > 0, 30);

        Assert.Equal([true], _calls);
        Assert.Equal(MutiScenesMergeManager.CardSceneName, Scenes.ActiveSceneName);
        Assert.False(_mapRoot.ActiveSelf);
        Assert.False(EntityRoot.Instance.SceneObject.ActiveSelf);
        Assert.True(GameManager.Instance.CardDisplay!.ActiveInHierarchy);
    }

    [Fact]
    public void A_later_display_hears_false_at_once_and_putting_it_away_returns_to_the_scene_shown_before_the_first()
    {
        Cards.LoadCardScene(0, _calls.Add);
        _host.RunUntil(() => _calls.Count > 0, 30);
        Cards.UnloadScene();

        Cards.LoadCardScene(0, _calls.Add);
        // Copied straight after the call with no host frame in between, which proves that the
        // false came at once.
        var afterSecond = _calls.ToList();
        Cards.UnloadScene();

        Assert.Equal([true, false], afterSecond);
        Assert.Equal("Map_Town", Scenes.ActiveSceneName);
        Assert.True(_mapRoot.ActiveSelf);
        Assert.True(EntityRoot.Instance.SceneObject.ActiveSelf);
        Assert.False(GameManager.Instance.CardDisplay!.ActiveSelf);
        // Putting the display away deactivates it but leaves its scene loaded, which is why the
        // second display has nothing to wait for.
        Assert.True(Scenes.IsLoaded(MutiScenesMergeManager.CardSceneName));
    }

    [Fact]
    public void The_card_scene_shows_at_the_topmost_tier_and_putting_it_away_returns_to_the_saved_level()
    {
        var tiers = new RecordingTiers();
        MutiScenesMergeManager.Quality = tiers;
        GameConfig.MachineQualityLevel = MachineQualityLevel.LowerLevel;

        Cards.LoadCardScene(0, _calls.Add);
        Assert.Equal(["topest"], tiers.Calls);
        _host.RunUntil(() => _calls.Count > 0, 30);
        Cards.UnloadScene();
        Cards.LoadCardScene(0, _calls.Add);
        // Changed while the cards are showing. The second unload must use the level as it is then,
        // MiddleLevel, and not the LowerLevel that applied when the display began.
        GameConfig.MachineQualityLevel = MachineQualityLevel.MiddleLevel;
        Cards.UnloadScene();

        Assert.Equal(["topest", "LowerLevel", "topest", "MiddleLevel"], tiers.Calls);
    }

    [Fact]
    public void Putting_the_card_scene_away_restores_the_saved_level_first_while_the_display_still_shows()
    {
        GameConfig.MachineQualityLevel = MachineQualityLevel.LowerLevel;
        // This runs inside SetQualityLevel, so it captures the active scene and the display at
        // that very moment. Had the unload switched scenes first, the text would name Map_Town.
        var tiers = new RecordingTiers(() => $"{Scenes.ActiveSceneName} shown {GameManager.Instance.CardDisplay?.ActiveSelf}");
        MutiScenesMergeManager.Quality = tiers;
        Cards.LoadCardScene(0, _calls.Add);
        _host.RunUntil(() => _calls.Count > 0, 30);

        Cards.UnloadScene();

        // The last entry is the one from the unload; "topest" from the display comes before it.
        Assert.Equal($"LowerLevel at {MutiScenesMergeManager.CardSceneName} shown True", tiers.Calls[^1]);
    }

    // Each level set is written down, with what the display shows at that moment when asked.
    private sealed class RecordingTiers(Func<string>? moment = null) : ICardSceneQuality
    {
        public List<string> Calls { get; } = [];

        public void UseHighHighHighLevelSetting() => Calls.Add("topest");

        public void SetQualityLevel(MachineQualityLevel level) => Calls.Add(moment is null ? level.ToString() : $"{level} at {moment()}");
    }
}
