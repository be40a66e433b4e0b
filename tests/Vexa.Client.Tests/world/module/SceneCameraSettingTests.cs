/*
 * Loads scenes through VexaScenesManager and checks what they leave on the world camera. The scene
 * loader is replaced by one that does nothing, and assets come from a ManualAssetLoader that
 * answers when told to. Load takes a scene through the whole sequence: the wait under the cover,
 * the asset request and its delivery. Tests set the camera or its blends beforehand, so that a
 * change can be told from a value left alone.
 */
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.World.Module;

/// <summary>What a loaded scene sets on the world camera: its own blend settings and its background.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SceneCameraSettingTests : IDisposable
{
    private const string MainTownBlends = "properties/virtualcamera/maintown_blendersettings";

    /// <summary>
    /// Read by the field initialiser, before the constructor body replaces the current loader.
    /// </summary>
    private readonly IAssetLoader _previousLoader = AssetLoaders.Current;
    private readonly ManualAssetLoader _assets = new();
    private readonly WorldCameraBed _bed;

    public SceneCameraSettingTests()
    {
        // Set before the bed is built, so that assets requested during its construction also go to
        // the manual loader.
        AssetLoaders.Current = _assets;
        _bed = new WorldCameraBed();
        Singletons.Forget<VexaScenesManager>();
        VexaScenesManager.Instance.Loader = _ => { };
    }

    public void Dispose()
    {
        Singletons.Forget<VexaScenesManager>();
        _bed.Dispose();
        AssetLoaders.Current = _previousLoader;
    }

    private Camera WorldCamera => _bed.World.Camera!;

    private RigBrain Brain => _bed.World.M_CameraBrain!;

    private void Load(string scene)
    {
        VexaScenesManager.Instance.LoadScene(scene, ProtoMsg.SpaceType.SpaceScene);
        // The load waits a moment under its cover before the scene comes.
        _bed.Host.RunFrames(15);
        // The update runs on both sides of CompleteAll: once to let waiting requests reach the
        // loader, and again to hand the finished assets to those who asked.
        ResourceFormalManager.Instance.OnMyUpdate();
        _assets.CompleteAll();
        ResourceFormalManager.Instance.OnMyUpdate();
    }

    [Theory]
    [InlineData("MainTown", CameraClearFlags.SolidColor, 209, 0)]
    [InlineData("Map_Town", CameraClearFlags.Skybox, 255, 255)]
    public void The_main_town_clears_to_its_own_colour_and_every_other_scene_to_the_sky(string scene, CameraClearFlags clear, byte grey, byte alpha)
    {
        // The camera starts with the opposite flag, so the expected one can only come from the
        // load.
        WorldCamera.ClearFlags = clear == CameraClearFlags.Skybox ? CameraClearFlags.SolidColor : CameraClearFlags.Skybox;

        Load(scene);

        Assert.Equal(clear, WorldCamera.ClearFlags);
        Assert.Equal(new Color32(grey, grey, grey, alpha), WorldCamera.BackgroundColor);
    }

    [Fact]
    public void A_scene_with_blend_settings_gives_them_to_the_world_cameras_brain()
    {
        // An empty From matches any camera, so "Any" to PlayerCamera finds the blend, while a
        // blend to "Other" finds none. The time 0.5 is exact in a float and can be compared
        // directly.
        _assets.Add(MainTownBlends, new TextAsset(MainTownBlends, """{"Blends": [{"From": "", "To": "PlayerCamera", "Time": 0.5}]}"""));

        Load("MainTown");

        Assert.True(Brain.CustomBlends!.TryGetBlendTime("Any", "PlayerCamera", out var seconds));
        Assert.Equal(0.5f, seconds);
        Assert.False(Brain.CustomBlends.TryGetBlendTime("PlayerCamera", "Other", out _));
    }

    /// <summary>
    /// MainTown has no document here, while Map_Town has a valid one at the matching address that
    /// must still be ignored.
    /// </summary>
    [Theory]
    [InlineData("MainTown", "")]
    [InlineData("Map_Town", """{"Blends": [{"To": "PlayerCamera", "Time": 0.5}]}""")]
    public void Missing_settings_or_a_scene_without_settings_leave_the_blends_as_they_were(string scene, string document)
    {
        var kept = new RigBlendSettings();
        Brain.CustomBlends = kept;
        if (document.Length > 0)
        {
            // Follows the address pattern of the main town: Map_Town gives
            // properties/virtualcamera/map_town_blendersettings.
            var address = "properties/virtualcamera/" + scene.ToLowerInvariant() + "_blendersettings";
            _assets.Add(address, new TextAsset(address, document));
        }

        Load(scene);

        Assert.Same(kept, Brain.CustomBlends);
    }

    /// <summary>
    /// These texts are valid JSON that reads into nulls: the list itself, an entry, or a name
    /// within an entry. None may replace the blends in use.
    /// </summary>
    [Theory]
    [InlineData("""{"Blends": null}""")]
    [InlineData("""{"Blends": [null]}""")]
    [InlineData("""{"Blends": [{"From": null, "To": "PlayerCamera", "Time": 0.5}]}""")]
    public void Settings_that_leave_a_blend_or_a_name_null_are_not_taken_and_the_blends_keep_working(string document)
    {
        // A time of 0.25 differs from the 0.5 in the document, so the lookup at the end shows
        // which settings answered.
        var kept = new RigBlendSettings { Blends = [new RigCustomBlend { To = "PlayerCamera", Time = 0.25f }] };
        Brain.CustomBlends = kept;
        _assets.Add(MainTownBlends, new TextAsset(MainTownBlends, document));

        Load("MainTown");

        Assert.Same(kept, Brain.CustomBlends);
        Assert.True(Brain.CustomBlends.TryGetBlendTime("Any", "PlayerCamera", out var seconds));
        Assert.Equal(0.25f, seconds);
    }
}
