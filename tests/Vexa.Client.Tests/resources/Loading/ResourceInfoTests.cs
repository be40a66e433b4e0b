/*
 * Checks that the release class given to ResourceInfo.Create decides on which occasions
 * CheckCanRelease agrees, and that Release resets it.
 */
using Vexa.Client.Resources;
using VexaProjectDef;

namespace Vexa.Client.Tests.Resources;

public sealed class ResourceInfoTests
{
    /// <summary>
    /// The occasions widen from ServerID through Map and Scene to Force, and a class is released at
    /// its own and each wider one: Scene stays on ServerID and Map, and goes on Scene and Force.
    /// </summary>
    [Theory]
    [InlineData(ResoruceReleaseType.MapSceneAndServerID, true, true, true, true)]
    [InlineData(ResoruceReleaseType.MapAndScene, false, true, true, true)]
    [InlineData(ResoruceReleaseType.Scene, false, false, true, true)]
    [InlineData(ResoruceReleaseType.Force, false, false, false, true)]
    public void Each_release_class_is_released_by_its_occasions(ResoruceReleaseType type, bool onServer, bool onMap, bool onScene, bool onForce)
    {
        var info = new PlainResource();
        info.Create("effects/fx", type);

        Assert.Equal(
            [onServer, onMap, onScene, onForce],
            new[] { TryReleaseResouceType.ServerID, TryReleaseResouceType.Map, TryReleaseResouceType.Scene, TryReleaseResouceType.Force }
                .Select(info.CheckCanRelease));
    }

    [Fact]
    public void Release_resets_the_class()
    {
        var info = new PlainResource();
        // Force differs from the class expected after Release, so the assert can't pass by
        // default.
        info.Create("effects/fx", ResoruceReleaseType.Force);

        info.Release();

        Assert.Equal(ResoruceReleaseType.MapSceneAndServerID, info.ReleaseType);
    }

    private sealed class PlainResource : ResourceInfo
    {
    }
}
