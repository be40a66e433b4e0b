/*
 * Checks how LocalDataManager turns a video path and a location into a file path, and which
 * options it hands out for the current platform. An absolute path comes back as given and a
 * relative one is joined to the data or content folder. An empty or null path, or a location
 * outside the enum, gives an empty text.
 */
using Vexa.Client.Config;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tests.Config;

[Collection(SharedStateCollection.Name)]
public sealed class VideoPathTests
{
    [Theory]
    [InlineData("Video/logo.mp4", VideoFileLocation.AbsolutePathOrAddress, "Video/logo.mp4")]
    [InlineData("Video/logo.mp4", (VideoFileLocation)5, "")]
    [InlineData("", VideoFileLocation.AbsolutePathOrAddress, "")]
    [InlineData("", VideoFileLocation.RelativeToDataFolder, "")]
    [InlineData(null, VideoFileLocation.RelativeToContentFolder, "")]
    public void A_video_path_is_kept_refused_or_empty(string? path, VideoFileLocation location, string expected) =>
        Assert.Equal(expected, LocalDataManager.GetFilePath(path!, location));

    [Fact]
    public void A_relative_video_path_is_joined_to_its_folder()
    {
        // The scope lasts to the end of the test, so the expected paths and the results are
        // computed inside it.
        using var folder = new DataFolderScope();

        Assert.Equal(Path.Combine(DataFolder.Path, "logo.mp4"), LocalDataManager.GetFilePath("logo.mp4", VideoFileLocation.RelativeToDataFolder));
        Assert.Equal(Path.Combine(ContentFolder.Path, "logo.mp4"), LocalDataManager.GetFilePath("logo.mp4", VideoFileLocation.RelativeToContentFolder));
    }

    [Fact]
    public void The_current_options_are_those_of_the_one_platform()
    {
        Assert.Equal(LocalDataManager.Platform.Android, LocalDataManager.GetPlatform());
        var options = LocalDataManager.Instance.GetCurrentPlatformOptions();
        Assert.Equal((false, VideoFileLocation.AbsolutePathOrAddress, ""), (options.overridePath, options.pathLocation, options.path));
        // The second call must show this change, which proves that both calls return one shared
        // object. The finally block therefore puts the empty path back, or later tests would see
        // it.
        options.path = "Video/intro.mp4";
        try
        {
            Assert.Equal("Video/intro.mp4", LocalDataManager.Instance.GetCurrentPlatformOptions().path);
        }
        finally
        {
            options.path = "";
        }
    }
}
