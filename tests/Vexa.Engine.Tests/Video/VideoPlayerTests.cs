/*
 * Tests video playback without a window, with time moved on by explicit host steps. The
 * constructor points the static VideoFiles.Folder at a fresh temporary folder, where Write and
 * WritePicture place descriptions and pictures for packed videos. PackedPlayer makes a player
 * whose address leads there, while other tests set length and still on the player itself. Results
 * are read from the target's pixels, the prepared and end events, and the captured log.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Video;

/// <summary>
/// The desktop video player: ready at once, a still picture while playing, the end after its length; a packed video
/// is played as its clip description from the built-in data folder.
/// </summary>
public sealed class VideoPlayerTests : IDisposable
{
    /// <summary>
    /// What follows this prefix is the path inside VideoFiles.Folder, and the description carries
    /// the same name with .json added: Video/Logo.mp4 is described by Video/Logo.mp4.json.
    /// </summary>
    private const string Packed = "jar:file:///opt/vexa!/assets/";

    private static readonly Color32 Red = new(200, 10, 10, 255);
    private static readonly Color32 Blue = new(10, 10, 200, 255);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vexa-video-");
    private readonly LogCapture _log = new();

    public VideoPlayerTests() => VideoFiles.Folder = _folder.FullName;

    public void Dispose()
    {
        // Cleared before the folder is deleted, so the static setting does not go on naming a
        // folder that is gone.
        VideoFiles.Folder = null;
        _log.Dispose();
        _folder.Delete(recursive: true);
    }

    private void Write(string name, string text)
    {
        string file = Path.Combine(_folder.FullName, name);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    // A picture of two pixels, red on the left and blue on the right.
    private void WritePicture(string name)
    {
        var picture = new Texture2D(2, 1);
        picture.SetPixel(0, 0, Red);
        picture.SetPixel(1, 0, Blue);
        // Unlike Write, this creates no parent folder, so a Write into the same folder has to come
        // first.
        File.WriteAllBytes(Path.Combine(_folder.FullName, name), picture.EncodeToPNG());
    }

    private static VideoPlayer PackedPlayer(string name)
    {
        var player = new SceneObject("Video").AddComponent<VideoPlayer>();
        player.Source = VideoSource.Url;
        player.Url = Packed + name;
        return player;
    }

    [Fact]
    public void A_packed_video_plays_its_description_the_picture_fitted_over_the_still_for_its_length()
    {
        using var host = new HeadlessHost();
        Write("Video/Logo.mp4.json", """{ "length": 0.5, "still": [0, 40, 0], "picture": "Logo.png" }""");
        WritePicture("Video/Logo.png");
        var player = PackedPlayer("Video/Logo.mp4");
        player.TargetTexture = new RenderTexture(8, 2);
        var ends = 0;
        player.loopPointReached += _ => ends++;

        player.Prepare();
        Assert.True(player.IsPrepared);
        Assert.Equal(0.5f, player.Length);
        player.Play();

        // Scaled twice to 4 × 2, in the middle of the 8 × 2 target.
        var surface = player.TargetTexture.Surface;
        var green = new Color32(0, 40, 0, 255);
        // The 4 pixel wide picture starts at (8 - 4) / 2 = 2, so x 2 and 3 are red, 4 and 5 blue,
        // and the still shows on both sides.
        Assert.Equal([green, green, Red, Red, Blue, Blue, green, green], Enumerable.Range(0, 8).Select(x => surface.GetPixel(x, 1)));
        Assert.Equal(Red, surface.GetPixel(3, 0));
        // 0.4 seconds is short of the 0.5 second length; the next step reaches 0.6 and must raise
        // the end once.
        host.Step(0.4f);
        Assert.Equal(0, ends);
        host.Step(0.2f);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// In order: JSON cut short, a negative length, a picture that does not exist, a colour value
    /// above 255, and a valid description outside the video folder.
    /// </summary>
    [Theory]
    [InlineData("Video/Broken.mp4", "{ \"length\": ")]
    [InlineData("Video/Broken.mp4", "{ \"length\": -1 }")]
    [InlineData("Video/Broken.mp4", "{ \"length\": 1, \"picture\": \"Missing.png\" }")]
    [InlineData("Video/Broken.mp4", "{ \"length\": 1, \"still\": [300, 0, 0] }")]
    [InlineData("../Outside.mp4", "{ \"length\": 1 }")]
    public void A_description_that_cannot_be_read_or_lies_outside_leaves_the_video_unprepared(string name, string description)
    {
        using var host = new HeadlessHost();
        // The video folder is moved one level down, so ../Outside.mp4.json lands beside Inner and
        // does exist. That case therefore fails because of where the file lies, not because it is
        // missing.
        VideoFiles.Folder = Directory.CreateDirectory(Path.Combine(_folder.FullName, "Inner")).FullName;
        Write("Inner/" + name + ".json", description);
        var player = PackedPlayer(name);
        var prepared = 0;
        player.prepareCompleted += _ => prepared++;

        player.Prepare();

        Assert.False(player.IsPrepared);
        Assert.Equal(0, prepared);
        Assert.Single(_log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("video", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_packed_video_without_a_description_plays_the_players_own_still_for_its_own_length()
    {
        // No description is written here. A missing one still lets the video prepare, unlike a
        // broken one, and the values set on the player stay in force.
        using var host = new HeadlessHost();
        var player = PackedPlayer("Video/Opening.mp4");
        player.Length = 0.25f;
        player.Still = Blue;
        player.TargetTexture = new RenderTexture(2, 2);

        player.Prepare();
        player.Play();

        Assert.True(player.IsPrepared);
        Assert.Equal(0.25f, player.Length);
        Assert.Equal(Blue, player.TargetTexture.Surface.GetPixel(1, 1));
    }

    /// <summary>
    /// Steps of 0.1 seconds: 9 reach 0.9 and 11 reach 1.1, keeping clear of 1.0, where float
    /// rounding could decide the result. A zero length must end by the first step.
    /// </summary>
    [Theory]
    [InlineData(1f, 9, false)]
    [InlineData(1f, 11, true)]
    [InlineData(0f, 1, true)]
    public void A_playing_video_ends_after_its_length(float length, int tenths, bool ended)
    {
        using var host = new HeadlessHost();
        var player = new SceneObject("Video").AddComponent<VideoPlayer>();
        player.Length = length;
        var ends = 0;
        player.loopPointReached += _ => ends++;

        player.Play();
        for (int i = 0; i < tenths; i++)
        {
            host.Step(0.1f);
        }

        Assert.Equal(ended ? 1 : 0, ends);
        Assert.Equal(!ended, player.IsPlaying);
    }

    [Fact]
    public void Preparing_answers_at_once_and_playing_shows_the_still_in_the_target()
    {
        using var host = new HeadlessHost();
        var player = new SceneObject("Video").AddComponent<VideoPlayer>();
        player.TargetTexture = new RenderTexture(4, 2);
        player.Still = new Color32(10, 20, 30, 255);
        var prepared = 0;
        player.prepareCompleted += _ => prepared++;

        player.Prepare();
        // No step is made between Prepare and this check, so the event has to be raised inside the
        // call, and the handler must be attached beforehand.
        Assert.Equal(1, prepared);
        player.Play();

        Assert.Equal(new Color32(10, 20, 30, 255), player.TargetTexture.Surface.GetPixel(3, 1));
    }

    [Fact]
    public void A_stopped_video_never_reports_its_end()
    {
        using var host = new HeadlessHost();
        var player = new SceneObject("Video").AddComponent<VideoPlayer>();
        player.Length = 0.5f;
        var ends = 0;
        player.loopPointReached += _ => ends++;

        player.Play();
        host.Step(0.3f);
        player.Stop();
        // Without the stop, this step would bring the time to 0.6 and pass the 0.5 second length.
        host.Step(0.3f);
        host.Step(0.3f);

        Assert.Equal(0, ends);
    }
}
