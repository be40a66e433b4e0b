/*
 * Builds the world camera root from the real content folder and checks its registration, settings,
 * texture preloading, survival of a scene load and following of the player. The constructor
 * installs a content loader and starts a fresh resource manager before a test calls
 * WorldCameraRoot.Create. Tests then step the headless host by hand, so elapsed time is exact.
 * CameraManager and the asset loader are shared state, which Dispose clears or puts back.
 */
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Engine;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.Tests.Services;

/// <summary>The world camera's root as the content folder makes it, on a headless loop.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WorldCameraRootTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Taken by the initialiser, before the constructor body installs the content loader, so
    /// Dispose can put the earlier one back.
    /// </summary>
    private readonly IAssetLoader _previousLoader = AssetLoaders.Current;

    public WorldCameraRootTests()
    {
        AssetLoaders.Current = new ContentAssetLoader(ContentFolder.Path);
        // The singleton is dropped first so that Init works on a new instance under the loader
        // just set.
        Singletons.Forget<ResourceFormalManager>();
        ResourceFormalManager.Instance.Init();
        CameraManager.Instance.Clear();
    }

    public void Dispose()
    {
        // The cameras let go of their target and resources while the resource manager and loader
        // are still in place; the host they ran on goes last.
        CameraManager.Instance.ReleasePlayerFlowTarget();
        CameraManager.Instance.Release();
        CameraManager.Instance.Clear();
        CameraManager.Instance.VirtualCamera = null;
        ResourceFormalManager.Instance.Release();
        Singletons.Forget<ResourceFormalManager>();
        AssetLoaders.Current = _previousLoader;
        _host.Dispose();
    }

    /// <summary>
    /// Looked up afresh at every use, and null when no GameCamera is registered under the type, so
    /// a test sees the manager's present state.
    /// </summary>
    private static GameCamera? World => CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam) as GameCamera;

    [Fact]
    public void The_root_is_made_once_with_the_world_camera_registered_as_the_main_camera_that_the_world_switches_to()
    {
        Assert.True(WorldCameraRoot.Create());
        Assert.False(WorldCameraRoot.Create());

        var root = SceneObject.Find(WorldCameraRoot.RootName)!;
        var made = new List<GameCamera>();
        // Inactive children are counted too, so a second camera that was made but switched off
        // would fail the check below.
        root.GetComponentsInChildren(includeInactive: true, made);
        Assert.Single(made);
        var world = World!;
        Assert.Same(root.Transform, world.M_myParentRoot);
        Assert.NotNull(world.Camera);
        Assert.NotNull(world.M_CameraBrain);
        Assert.NotNull(root.GetComponent<GameCameraScale>());
        Assert.Equal(Camera.MainCameraTag, world.SceneObject.Tag);
        // With its object inactive the tagged camera no longer counts as the main one, so the
        // switch below has to activate it again.
        world.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);

        Assert.Same(world.SceneObject, CameraManager.Instance.SwitchCamera(E_CameraType.VexaWorldCam));
        Assert.Same(world.Camera, Camera.Main);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void The_world_camera_culls_by_occlusion_over_the_quality_s_neighbour_cells_and_follows_the_dynamic_resolution_switch(int neighbours, bool dynamic)
    {
        // These are static settings, kept here and restored in the finally block even when an
        // assertion throws.
        var (previousNeighbours, previousDynamic) = (GameConfig.QualityForCameraClipNeighbor, GameConfig.AllowDynamicResolution);
        GameConfig.QualityForCameraClipNeighbor = (byte)neighbours;
        GameConfig.AllowDynamicResolution = dynamic;
        try
        {
            // Created after the settings are in place, because the assertions expect the new
            // camera to carry them already.
            WorldCameraRoot.Create();
            var world = World!;

            Assert.Same(world.SceneObject.GetComponent<OcclusionCullingCamera>(), world.perfectCullingCamera);
            Assert.Equal(neighbours, world.perfectCullingCamera!.NeighborCellIncludeRadius);
            Assert.True(world.Camera!.UseOcclusionCulling);
            Assert.Equal(dynamic, world.Camera.AllowDynamicResolution);
        }
        finally
        {
            (GameConfig.QualityForCameraClipNeighbor, GameConfig.AllowDynamicResolution) = (previousNeighbours, previousDynamic);
        }
    }

    [Fact]
    public void The_world_camera_streams_its_textures_in_and_is_switched_on_after_a_second_at_most()
    {
        // Desired memory is set 200 << 20 bytes above current memory, so textures still count as
        // missing and the preload cannot finish early; the time limit has to end it.
        TextureStreaming.DesiredTextureMemory = 300UL << 20;
        TextureStreaming.CurrentTextureMemory = 100UL << 20;
        WorldCameraRoot.Create();
        var world = World!;
        // Switched off by hand, so that finding it enabled later proves the preload's end turned
        // it on.
        world.Camera!.Enabled = false;

        Assert.Same(world.SceneObject.GetComponent<StreamingController>(), world.sc);
        Assert.True(world.sc!.IsPreloading());
        // 18 steps of 0.05 s make 0.9 s, still short of the second; the 3 steps further down bring
        // it to 1.05 s.
        for (int i = 0; i < 18; i++)
        {
            _host.Step(0.05f);
        }
        Assert.False(world.Camera.Enabled);
        for (int i = 0; i < 3; i++)
        {
            _host.Step(0.05f);
        }

        Assert.True(world.Camera.Enabled);
        Assert.False(world.sc.IsPreloading());
    }

    [Fact]
    public void The_root_and_its_camera_outlast_a_scene_load_and_a_later_start_makes_no_second()
    {
        WorldCameraRoot.Create();
        var world = World!;

        Scenes.Load("AfterTheRoot");

        Assert.False(world.IsDestroyed);
        Assert.Same(world, World);
        Assert.False(WorldCameraRoot.Create());
    }

    [Fact]
    public void Once_switched_to_the_world_camera_follows_the_target_of_the_player_camera()
    {
        CameraManager.Instance.Init();
        WorldCameraRoot.Create();
        var cameras = CameraManager.Instance;
        // The virtual camera may take some frames to appear; the limit of 30 makes a failed load
        // end in the assertion below instead of an endless loop.
        for (int frame = 0; frame < 30 && cameras.VirtualCamera is null; frame++)
        {
            _host.RunFrames(1);
        }

        Assert.NotNull(cameras.VirtualCamera);
        var world = World!;
        cameras.SwitchCamera(E_CameraType.VexaWorldCam);
        var player = new SceneObject("player").Transform;
        cameras.SetPlayerFlowTarget(player);
        // Two frames let the camera take its place behind the new target, so that the position
        // read next is a settled starting point.
        _host.RunFrames(2);
        var before = world.Transform.Position;

        player.Position = new Vector3(5f, 0f, 3f);
        _host.RunFrames(2);

        // The player walks from the origin, so its new position is also the length and direction
        // of its walk, and the camera must have moved by the same vector to within 0.01.
        var moved = world.Transform.Position - before;
        Assert.True(Vector3.Distance(moved, player.Position) < 0.01f, $"the camera moved {moved} after a walk of {player.Position}");
        Assert.True(Vector3.Distance(world.Transform.Position, player.Position) > 3f, "the camera stands off the player");
    }
}
