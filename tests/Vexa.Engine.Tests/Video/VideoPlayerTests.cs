namespace Vexa.Engine.Tests.Video;

/// <summary>The desktop video player: ready at once, a still picture while playing, the end after its length.</summary>
public sealed class VideoPlayerTests
{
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
        host.Step(0.3f);
        host.Step(0.3f);

        Assert.Equal(0, ends);
    }
}
