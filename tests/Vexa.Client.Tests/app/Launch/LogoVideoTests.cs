/*
 * Plays the launch's logo video from small JSON clip descriptions and checks which clip is chosen,
 * when the logo counts as over and what follows until the hand-over. The constructor writes one
 * clip per language and shortens the waiting bounds; a test then starts a launch through
 * LaunchLogging and advances it in fixed frames. Progress is read mainly from captured log lines,
 * so logging must be on, and the picture from a pixel of the render texture. Language, quality,
 * bounds and log switches are process-wide, so they are saved in fields and put back by Dispose.
 */
using System.Drawing;
using SGF;
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.App.Root;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace Vexa.Client.Tests.App.Launch;

/// <summary>The launch's logo video, played from clip descriptions in a folder of the test's own.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LogoVideoTests : IDisposable
{
    /// <summary>
    /// Matched against the launch's log output, so this text must stay the same as what the launch
    /// writes.
    /// </summary>
    private const string LogoOver = "1.logo播放视频 -- 结束";
    private const string Skipped = "did not end within";
    /// <summary>
    /// Half a second is 25 frames of FrameSeconds, short enough to play out in full.
    /// </summary>
    private const float ClipSeconds = 0.5f;
    private const float FrameSeconds = 0.02f;

    /// <summary>
    /// These match the "still" colours written into the two clips, so a single pixel tells which
    /// clip is playing.
    /// </summary>
    private static readonly Color32 ChineseStill = new(0, 0, 90, 255);
    private static readonly Color32 EnglishStill = new(90, 0, 0, 255);

    private readonly DataFolderScope _data = new();
    private readonly BootBed _bed = new();
    private readonly LogCapture _log = new();
    private readonly LaunchLogging _logging = new();
    private readonly DirectoryInfo _videos = Directory.CreateTempSubdirectory("vexa-logo-");
    private readonly bool _enableLog = Debuger.EnableLog;
    /// <summary>
    /// Field initialisers run before the constructor body, so this and the fields around it hold
    /// the values from before the set-up changes them.
    /// </summary>
    private readonly (float Grace, float Fallback) _bounds = (GamePrepare.LogoGraceSeconds, GamePrepare.LogoFallbackSeconds);
    private readonly LanguageType _language = LanguageManager.Instance.CurLanguageType;
    private readonly MachineQualityLevel _quality = GameConfig.MachineQualityLevel;
    private readonly MachineQualityLevel _initQuality = GameConfig.InitQualityLevel;

    /// <summary>
    /// Shortens the bounds to 0.3 s of grace after the clip's length and 0.6 s when no length is
    /// known, which the give-up test relies on.
    /// </summary>
    public LogoVideoTests()
    {
        Debuger.EnableLog = true;
        VideoFiles.Folder = _videos.FullName;
        (GamePrepare.LogoGraceSeconds, GamePrepare.LogoFallbackSeconds) = (0.3f, 0.6f);
        WriteClip(GamePrepare.LogoVideo, $$"""{ "length": {{ClipSeconds}}, "still": [0, 0, 90] }""");
        WriteClip(GamePrepare.LogoVideoEnglish, $$"""{ "length": {{ClipSeconds}}, "still": [90, 0, 0] }""");
    }

    /// <summary>
    /// Puts the static settings back first, then disposes the helpers, and deletes the clip folder
    /// last, once the bed that played from it is gone.
    /// </summary>
    public void Dispose()
    {
        Debuger.EnableLog = _enableLog;
        VideoFiles.Folder = null;
        (GamePrepare.LogoGraceSeconds, GamePrepare.LogoFallbackSeconds) = _bounds;
        LanguageManager.Instance.ChanageLanguage(_language);
        GameConfig.MachineQualityLevel = _quality;
        GameConfig.InitQualityLevel = _initQuality;
        RenderTexture.Active = null;
        _bed.Dispose();
        _logging.Dispose();
        _log.Dispose();
        _data.Dispose();
        _videos.Delete(recursive: true);
    }

    private void WriteClip(string name, string description)
    {
        string file = Path.Combine(_videos.FullName, name + VideoClip.DescriptionExtension);
        // The video name may contain folders, which File.WriteAllText would not create.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, description);
    }

    /// <summary>
    /// Call this before the launch starts, so that the launch finds the language among the saved
    /// settings. Init has to come before Save to set the save location.
    /// </summary>
    private static void SaveLanguage(LanguageType language)
    {
        SaveManager.Instance.Init("Vexas/");
        SaveManager.Instance.Save(GameConfig.SETTING_LANGUAGE, (int)language, "Setting", "data");
    }

    private int Count(string text) => _log.Lines.Count(line => line.Text.Contains(text, StringComparison.Ordinal));

    // Seconds from now until the launch takes the logo as over, counted in frames.
    private float SecondsUntilTheLogoIsOver()
    {
        // Gives up after 200 frames, which is 4 s of simulated time. The result is precise to one
        // frame, hence the tolerances in the callers.
        int frames = _bed.Host.RunUntil(() => Count(LogoOver) > 0, maxFrames: 200, frameSeconds: FrameSeconds);
        return frames * FrameSeconds;
    }

    /// <summary>
    /// ReadPixels reads from the active render texture, so the texture is made active for the read
    /// and the earlier one is restored even on failure.
    /// </summary>
    private static Color32 PixelOf(RenderTexture texture)
    {
        var previous = RenderTexture.Active;
        RenderTexture.Active = texture;
        try
        {
            var pixel = new Texture2D(1, 1);
            pixel.ReadPixels(new Rectangle(0, 0, 1, 1), 0, 0);
            return pixel.GetPixel(0, 0);
        }
        finally
        {
            RenderTexture.Active = previous;
        }
    }

    [Fact]
    public void The_prepared_video_plays_into_the_logo_picture_and_its_end_goes_on_to_the_hand_over()
    {
        using var sdk = new RecordingSdk(initialised: true);
        var launch = LaunchLogging.Start();
        Assert.Equal(new Color32(0, 0, 0, 0), PixelOf(launch.BrannikLogo!.RenderTexture!)); // cleared before the video

        // One frame is enough for the clip to prepare, start and draw its still into the target.
        _bed.Host.RunFrames(1, FrameSeconds);
        var player = launch.LogoMediaPlayer!;
        Assert.True(player.IsPlaying);
        Assert.Same(player.TargetTexture, launch.BrannikLogo.RenderTexture);
        Assert.Equal(ChineseStill, PixelOf(player.TargetTexture!));
        Assert.Equal(1, Count("视频 准备好了，开始播放"));

        // Allows two frames either way, 0.46 to 0.54 s, because one frame of the clip has already
        // been run.
        Assert.InRange(SecondsUntilTheLogoIsOver(), ClipSeconds - 2 * FrameSeconds, ClipSeconds + 2 * FrameSeconds);
        _bed.Host.RunUntil(() => launch.IsHandedOver);
        Assert.Equal(0, Count(Skipped));
        Assert.Equal(1, Count(LogoOver));
    }

    /// <summary>
    /// English has a clip of its own; None falls back to the same clip as Chinese. Both the URL and
    /// the drawn colour are checked, so a right address with a wrong picture also fails.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.Chinese, GamePrepare.LogoVideo)]
    [InlineData(LanguageType.English, GamePrepare.LogoVideoEnglish)]
    [InlineData(LanguageType.None, GamePrepare.LogoVideo)]
    public void The_video_is_chosen_by_the_language_from_the_packages_built_in_data(LanguageType language, string video)
    {
        SaveLanguage(language);
        using var sdk = new RecordingSdk(initialised: false);
        var launch = LaunchLogging.Start();

        _bed.Host.RunFrames(1, FrameSeconds);

        var player = launch.LogoMediaPlayer!;
        Assert.Equal(VideoSource.Url, player.Source);
        Assert.Equal("jar:file://" + AppContext.BaseDirectory.TrimEnd('/') + "!/assets/" + video, player.Url);
        Assert.Equal(video == GamePrepare.LogoVideoEnglish ? EnglishStill : ChineseStill, PixelOf(player.TargetTexture!));
    }

    /// <summary>
    /// Expects 0.5 + 0.3 = 0.8 s for a prepared clip that stalls and 0.6 s for one that never
    /// prepares. The logo must then be over exactly once, with one log line saying it was skipped.
    /// </summary>
    [Theory]
    [InlineData(true, ClipSeconds + 0.3f)] // stalls: the player never reports its end, so its length and the grace
    [InlineData(false, 0.6f)] // the description does not read, so the video never prepares: the fallback
    public void A_video_that_never_ends_or_never_prepares_is_given_up_after_its_time_once(bool stalls, float bound)
    {
        if (!stalls)
        {
            // Cut off in the middle of the JSON, so the description cannot be parsed. It
            // overwrites the constructor's clip and so must be written before the launch starts.
            WriteClip(GamePrepare.LogoVideo, """{ "length": """);
        }

        using var sdk = new RecordingSdk(initialised: true);
        var launch = LaunchLogging.Start();
        _bed.Host.RunFrames(1, FrameSeconds);
        Assert.Equal(stalls, launch.LogoMediaPlayer!.IsPrepared);
        if (stalls)
        {
            // Stopped after preparing: the length is known, but the end is not reached.
            launch.LogoMediaPlayer.Stop();
        }

        // Adds the one frame already run before the measurement began.
        float seconds = FrameSeconds + SecondsUntilTheLogoIsOver();
        _bed.Host.RunUntil(() => launch.IsHandedOver, frameSeconds: FrameSeconds); // the advice's 3 s, past the bound

        Assert.InRange(seconds, bound - FrameSeconds, bound + 3 * FrameSeconds);
        Assert.Equal(1, Count(Skipped));
        Assert.Equal(1, Count(LogoOver));
        Assert.False(launch.LogoMediaPlayer.IsPlaying);
    }

    /// <summary>
    /// The test's own handler shows that the video does reach its end. Only then do the zero counts
    /// prove that the destroyed launch no longer reacts.
    /// </summary>
    [Fact]
    public void A_destroyed_launch_no_longer_hears_the_videos_end()
    {
        using var sdk = new RecordingSdk(initialised: true);
        var launch = LaunchLogging.Start();
        _bed.Host.RunFrames(1, FrameSeconds);
        var player = launch.LogoMediaPlayer!;
        var ends = 0;
        player.loopPointReached += _ => ends++;

        SceneObject.Destroy(launch.SceneObject);
        // 50 frames are 1 s, longer than the clip (0.5 s) and than its length plus grace (0.8 s),
        // so a late timeout would show as well.
        _bed.Host.RunFrames(50, FrameSeconds);

        Assert.Equal(1, ends);
        Assert.Equal(0, Count(LogoOver));
        Assert.Equal(0, Count(Skipped));
    }

    [Theory]
    [InlineData(LanguageType.Chinese, true)]
    [InlineData(LanguageType.English, false)]
    public void After_the_logo_only_a_chinese_player_sees_the_advice_notice_for_three_seconds(LanguageType language, bool advised)
    {
        SaveLanguage(language);
        using var sdk = new RecordingSdk(initialised: true);
        var launch = LaunchLogging.Start();
        var advice = launch.AdviceTips!;
        Assert.Equal(0f, advice.Alpha);
        Assert.Equal(LanguageManager.Instance.GetLanguageByKey(AdviceNotice.TextKey), advice.SceneObject.GetComponentInChildren<Label>()!.Value);
        // Guards the comparison above: had the lookup merely returned the key, both sides would be
        // equal without any real text.
        Assert.NotEqual(AdviceNotice.TextKey, advice.SceneObject.GetComponentInChildren<Label>()!.Value);

        // Called only to advance to the end of the logo, so that the counting below starts there.
        SecondsUntilTheLogoIsOver();
        float shown = 0f;
        int frames = _bed.Host.RunUntil(() =>
        {
            // Adds up the frames in which the notice is visible, to tell its time on screen apart
            // from the whole wait until the hand-over.
            shown += advice.Alpha > 0f ? FrameSeconds : 0f;
            return launch.IsHandedOver;
        }, maxFrames: 400, frameSeconds: FrameSeconds);

        Assert.Equal(advised ? 3f : 0f, shown, 0.1f);
        // Without the notice the hand-over still takes about 0.1 s, so the accepted range is 0.08
        // to 0.2 s, against 2.98 to 3.1 s with it.
        float wait = advised ? 3f : 0.1f;
        Assert.InRange(frames * FrameSeconds, wait - FrameSeconds, wait + 0.1f);
        Assert.Equal(0f, advice.Alpha);
        Assert.Equal(advised ? 1 : 0, Count("2.播放八字 -- 结束"));
        var report = Assert.Single(_log.Lines, line => line.Text.Contains("上报手机型号", StringComparison.Ordinal)).Text;
        Assert.Matches(@"上报手机型号OS: Desktop - \S+ - .+ CPU: .+ - \d+ threads - \d+KB GPU: ", report);
    }

    [Theory]
    [InlineData(GamePrepare.LogoVideo)]
    [InlineData(GamePrepare.LogoVideoEnglish)]
    public void The_sample_content_has_each_logo_video_as_a_clip_with_its_picture(string video)
    {
        // Drops the test's clip folder so that the path leads to the sample content instead of the
        // clips written by the constructor.
        VideoFiles.Folder = null;

        Assert.True(VideoClip.TryRead(Fire.Utils.GetVideoPath(video), out var clip));

        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 1f, 5f);
        Assert.NotNull(clip.Picture);
    }
}
