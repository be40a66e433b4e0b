/*
 * Drives the loading view through whole map loads and panel fades on a UIBed, frame by frame, and
 * checks what it draws and what it announces. The constructor plants table rows and textures and
 * hooks recorders to the global events and the quality setting; these are static, so Dispose takes
 * them off again. A test that needs the normal look calls Launched first, then OnProcessStart,
 * then Arrive to let the requested picture in, and at last OnProcessEnd with enough frames to
 * close. Expected calls are compared as exact lists, so an extra call fails as surely as a missing
 * one.
 */
using System.Numerics;
using Vexa.Client.App;
using Vexa.Client.Framework;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Tests.App.Loading;

/// <summary>The loading view over a map load: the loading row's picture or the lite look, the raised quality, the white panel.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LoadingViewMapLoadTests : IDisposable
{
    private const float Step = 1f / 60f;

    private readonly UIBed _bed = new UIBed().Started();
    private readonly RecordingQuality _quality = new();
    private readonly List<bool> _loading = [];
    private readonly List<bool> _viewEvents = [];
    /// <summary>
    /// Held in fields so that Dispose hands RemoveListener the same delegates that AddListener was
    /// given.
    /// </summary>
    private readonly Action<bool> _onLoading;
    private readonly Action<bool> _onViewEvent;
    /// <summary>
    /// Four bytes a pixel: 16 * 9 * 4 = 576 for the wide picture, 4 * 6 * 4 = 96 for the tall one.
    /// The shapes differ, so a scale left over from the first would not fit the second.
    /// </summary>
    private readonly Texture _town = new("ui/loading/town", new byte[16 * 9 * 4], 16, 9);
    private readonly Texture _arena = new("ui/loading/arena", new byte[4 * 6 * 4], 4, 6);

    public LoadingViewMapLoadTests()
    {
        // Drops the shared manager first, so the tables below go into a new instance and not one
        // an earlier test has used.
        Singletons.Forget<LocalDataManager>();
        var data = LocalDataManager.Instance;
        // Rows 1 and 2 name a game play with map 0, row 3 names map 7 with game play 0. GalleryID
        // 2 leads to the arena picture, GalleryID 1 to the town.
        data.M_LoadingFuncData = new LoadingFuncData
        {
            StaticLoadingFuncDatas = new()
            {
                [1] = new LoadingFuncDataCell { ID = 1, GamePlayID = 1, MapID = 0, GalleryID = 2 },
                [2] = new LoadingFuncDataCell { ID = 2, GamePlayID = 4, MapID = 0, GalleryID = 2 },
                [3] = new LoadingFuncDataCell { ID = 3, GamePlayID = 0, MapID = 7, GalleryID = 1 },
            },
        };
        data.M_LoadingGalleryData = new LoadingGalleryData
        {
            StaticLoadingGalleryDatas = new()
            {
                [1] = new LoadingGalleryDataCell { ID = 1, LoadingPic = "UI/Loading/Town", GalleryID = 1 },
                [2] = new LoadingGalleryDataCell { ID = 2, LoadingPic = "UI/Loading/Arena", GalleryID = 2 },
            },
        };
        // Keys are lower case while the gallery rows write "UI/Loading/Town", so a picture is
        // found only if the difference in case is bridged on the way.
        _bed.Loader.Add("ui/loading/town", _town);
        _bed.Loader.Add("ui/loading/arena", _arena);
        LoadingView.Quality = _quality;
        _onLoading = _loading.Add;
        _onViewEvent = _viewEvents.Add;
        GlobalEvent.IsBeginLoadingOrEnd.AddListener(_onLoading);
        GlobalEvent.OnLoadingViewEvent.AddListener(_onViewEvent);
    }

    public void Dispose()
    {
        GlobalEvent.IsBeginLoadingOrEnd.RemoveListener(_onLoading);
        GlobalEvent.OnLoadingViewEvent.RemoveListener(_onViewEvent);
        LoadingView.Quality = null;
        UIBGAdaptive.Canvas = null;
        Singletons.Forget<LocalDataManager>();
        _bed.Dispose();
    }

    private LoadingView View => _bed.UI.GetLoadingView()!;

    private RawImage Picture => View.Transform.Find("Root/RawImage")!.SceneObject.GetComponent<RawImage>()!;

    /// <summary>
    /// Reads the object's own flag, so it tells the look the view chose even while the view itself
    /// is inactive.
    /// </summary>
    private bool LiteShown => View.Transform.Find("LoadingLite")!.SceneObject.ActiveSelf;

    /// <summary>The view has had its first frame, as it has once the game has launched.</summary>
    private void Launched()
    {
        // One frame while active is what ends the start-up look. The events recorded so far are
        // then dropped, but _loading is not cleared, so the exact lists in the tests also require
        // that this toggling adds nothing there.
        View.SceneObject.SetActive(true);
        _bed.Frame();
        View.SceneObject.SetActive(false);
        _viewEvents.Clear();
    }

    /// <summary>
    /// "lite" falls through to null, which makes Assert.Same check that no picture is set in that
    /// case.
    /// </summary>
    private Texture? Expected(string name) => name switch
    {
        "town" => _town,
        "arena" => _arena,
        _ => null,
    };

    /// <summary>
    /// Space type 1 on map 7 must take the map's row (town) although row 1 names game play 1,
    /// whereas space type 4 on the same map must take its game play row (arena). On map 8 no map
    /// row matches, and row 1 must still not be used for space type 1, so the lite look shows.
    /// </summary>
    [Theory]
    [InlineData(1, 7, "town")]
    [InlineData(0, 7, "town")]
    [InlineData(4, 7, "arena")]
    [InlineData(1, 8, "lite")]
    public void A_map_load_shows_its_rows_picture_or_the_lite_look_and_raises_the_quality_until_it_ends(int spaceType, int mapId, string shown)
    {
        Launched();

        View.OnProcessStart(spaceType, mapId);
        _bed.Arrive();

        Assert.True(View.SceneObject.ActiveSelf);
        Assert.Same(Expected(shown), Picture.Picture);
        Assert.Equal(shown == "lite", LiteShown);
        Assert.Equal(["raise"], _quality.Calls);
        Assert.Equal([true], _loading);

        View.OnProcessEnd(false);
        // 90 frames of 1/60 s are 1.5 s, long enough to outlast the time the view stays open after
        // a short load.
        _bed.Host.RunFrames(90, Step);
        Assert.Equal(["raise", "restore"], _quality.Calls);
        Assert.Equal([true, false], _loading);
        Assert.False(View.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Before_its_first_frame_a_map_load_only_shows_the_start_up_text_with_a_nearly_full_bar()
    {
        // Launched is left out on purpose: the view has had no frame yet. The bar stands at 0.99
        // while the text already says 100, and no picture is set even after Arrive, yet the
        // quality is raised as in a normal load.
        View.OnProcessStart(0, 7);
        _bed.Arrive();

        Assert.Equal(0.99f, View.GetProcess());
        Assert.StartsWith("..", View.ProcessText, StringComparison.Ordinal);
        Assert.EndsWith("..(100)%", View.ProcessText, StringComparison.Ordinal);
        Assert.Null(Picture.Picture);
        Assert.Equal(["raise"], _quality.Calls);
    }

    /// <summary>
    /// The time counts from the second OnProcessStart. 0.2 s gives 12 - 3 = 9 frames before Arrive,
    /// too early for the swap, so the town stays; 0.6 s gives 36 - 3 = 33 frames, past the swap, so
    /// the arena is set on arrival.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void A_second_picture_that_comes_early_waits_for_the_swap_then_fades_from_black(float arrivesAfter, bool waits)
    {
        Launched();
        View.OnProcessStart(0, 7);
        _bed.Arrive();
        Assert.Equal(Color32.White, Picture.Color);
        View.OnProcessEnd(false);
        _bed.Host.RunFrames(90, Step);

        View.OnProcessStart(4, 7);
        // The second load blackens the old picture at once, while the first load's picture came up
        // in full white.
        Assert.Equal(Color32.Black, Picture.Color);
        _bed.Host.RunFrames((int)MathF.Round(arrivesAfter / Step) - 3, Step);
        _bed.Arrive();

        Assert.Same(waits ? _town : _arena, Picture.Picture);
        // The early case has now run 9 + 27 = 36 frames, so the swap is done but the fade from
        // black is less than half way; 62 more frames finish it. The late case must be white
        // already.
        _bed.Host.RunFrames(27, Step);
        Assert.Same(_arena, Picture.Picture);
        if (waits)
        {
            Assert.True(Picture.Color.R < 128, "the waiting picture should start from black");
            _bed.Host.RunFrames(62, Step);
        }

        Assert.Equal(Color32.White, Picture.Color);
    }

    [Fact]
    public void Each_new_picture_is_scaled_evenly_just_enough_to_cover_the_screen()
    {
        Launched();
        View.OnProcessStart(0, 7);
        _bed.Arrive();
        AssertCoversTheScreen(_town);
        View.OnProcessEnd(false);
        _bed.Host.RunFrames(90, Step);

        View.OnProcessStart(4, 7);
        // 40 frames are about 0.67 s, past the moment of the swap, so the arena is set as soon as
        // it arrives.
        _bed.Host.RunFrames(40, Step);
        _bed.Arrive();

        Assert.Same(_arena, Picture.Picture);
        AssertCoversTheScreen(_arena);
    }

    /// <summary>
    /// The rect takes the texture's own size and one scale serves both axes. On a screen of 32 by
    /// 18 the 4 by 6 arena needs the larger of 32 / 4 = 8 and 18 / 6 = 3, drawing 32 by 48: the
    /// width fits exactly and the height runs over. The last check demands such an exact side, so a
    /// needlessly large scale fails.
    /// </summary>
    private void AssertCoversTheScreen(Texture shown)
    {
        var rect = Picture.SceneObject.GetComponent<RectTransform>()!;
        var scale = Picture.Transform.LocalScale;
        var screen = UIBGAdaptive.Canvas!.Size;
        Assert.Equal(new Vector2(shown.Width, shown.Height), rect.SizeDelta);
        Assert.Equal(scale.X, scale.Y);
        var drawn = rect.SizeDelta * scale.X;
        Assert.True(drawn.X >= screen.X - 0.01f && drawn.Y >= screen.Y - 0.01f, $"{drawn} should cover {screen}");
        Assert.True(MathF.Abs(drawn.X - screen.X) < 0.01f || MathF.Abs(drawn.Y - screen.Y) < 0.01f, $"{drawn} is larger than {screen} needs");
    }

    [Fact]
    public void The_white_panel_fades_in_calls_back_and_its_end_fades_it_out_and_closes_the_view()
    {
        var white = View.Transform.Find("WhiteBlock")!.SceneObject.GetComponent<Image>()!;
        var black = View.Transform.Find("Block")!.SceneObject.GetComponent<Image>()!;
        var calls = new List<bool>();

        View.OnPlayWhiteDOFade(true, 0.5f, calls.Add);
        // 36 frames are 0.6 s, just past the 0.5 s fade. The repeated call finds the panel already
        // white, so it must not call back a second time.
        _bed.Host.RunFrames(36, Step);
        View.OnPlayWhiteDOFade(true, 0.5f, calls.Add);

        Assert.True(View.IsToWhite);
        Assert.Equal(255, white.Color.A);
        Assert.Equal(0, black.Color.A);
        Assert.Equal([false], calls);
        Assert.Equal([true], _loading);

        View.OnProcessWhiteEnd();
        _bed.Host.RunFrames(72, Step);

        Assert.False(View.IsToWhite);
        Assert.Equal(0, white.Color.A);
        Assert.False(View.SceneObject.ActiveSelf);
        Assert.Equal([true, false], _viewEvents);
    }

    [Fact]
    public void The_end_of_a_black_fade_in_ends_the_progress_after_the_fade_out()
    {
        // A zero duration turns the panel black without a frame, and the callback may be null.
        View.OnPlayBlackDOFade(true, 0f, null);

        View.OnProcessBlackEnd();
        // After 30 frames (0.5 s) nothing has ended yet; after 78 (1.3 s) the progress has. No
        // load was started, so "restore" comes without a "raise" before it.
        _bed.Host.RunFrames(30, Step);
        Assert.True(View.SceneObject.ActiveSelf);
        Assert.Empty(_quality.Calls);
        _bed.Host.RunFrames(48, Step);

        Assert.Equal(["restore"], _quality.Calls);
        Assert.Equal([true, false], _loading);
        Assert.Equal(1f, View.GetProcess());
        Assert.False(View.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_panel_fades_run_on_game_time()
    {
        var calls = new List<bool>();
        // With the scale at 0, 40 frames (0.67 s) would finish a 0.5 s fade that ran on real time.
        // The scale is static, so the finally block sets it back even when the assertion fails.
        GameTime.TimeScale = 0f;
        try
        {
            View.OnPlayBlackDOFade(true, 0.5f, calls.Add);
            _bed.Host.RunFrames(40, Step);
            Assert.Empty(calls);
        }
        finally
        {
            GameTime.TimeScale = 1f;
        }

        _bed.Host.RunFrames(40, Step);

        Assert.Equal([false], calls);
    }

    /// <summary>
    /// Writes both calls into one list, so a test checks their order as well as their number.
    /// </summary>
    private sealed class RecordingQuality : ILoadingQuality
    {
        public List<string> Calls { get; } = [];

        public void LoadingQualitySetting() => Calls.Add("raise");

        public void RefQualitySetting() => Calls.Add("restore");
    }
}
