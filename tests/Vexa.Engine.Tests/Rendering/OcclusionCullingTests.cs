/*
 * Counts the renderers that survive culling, and so shows when the wall hides the box behind it.
 * The constructor builds the scene, and the tests then change the camera, the wall or the box and
 * ask Culled for the count: 2 means both are seen, 1 that one is missing. Except in the first
 * theory, UseOcclusionCulling keeps its default, so the other tests rely on that being on.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Rendering;

/// <summary>
/// A camera at (0, 1, 0) looking along +z, a wall 2 m wide at 5 m and a box behind it at 10 m, wholly hidden from
/// the camera's own position but seen from 2 m to its side.
/// </summary>
public sealed class OcclusionCullingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;
    private readonly MeshRenderer _wall;
    private readonly MeshRenderer _behind;

    public OcclusionCullingTests()
    {
        QualitySettings.RenderPipeline = null;
        _camera = new SceneObject("Eye").AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0f, 1f, 0f);
        _camera.PixelWidth = _camera.PixelHeight = 32;
        _camera.TargetTexture = new RenderTexture(32, 32, 24);
        // Seen from x = 0 the wall's front face reaches a slope of 1 / 4.75 = 0.21 to the side,
        // the box behind it just 0.5 / 9.5 = 0.05.
        _wall = Box("Wall", new Vector3(0f, 1f, 5f), new Vector3(2f, 4f, 0.5f));
        _wall.IsOccluder = true;
        _behind = Box("Behind", new Vector3(0f, 1f, 10f), Vector3.One);
    }

    public void Dispose() => _host.Dispose();

    private static MeshRenderer Box(string name, Vector3 position, Vector3 size)
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = position;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = size;
        return renderer;
    }

    /// <summary>
    /// Returns how many renderers stay visible, not how many were dropped.
    /// </summary>
    private int Culled() => new ScriptableRenderContext().Cull(_camera).visibleRendererCount;

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 2)]
    [InlineData(true, false, 2)]
    public void A_camera_culling_by_occlusion_leaves_out_what_an_occluder_wholly_hides(bool culling, bool occluder, int seen)
    {
        _camera.UseOcclusionCulling = culling;
        _wall.IsOccluder = occluder;

        Assert.Equal(seen, Culled());
        // isVisible is read after a full render, since Culled goes through a context of its own.
        _camera.Render();
        Assert.Equal(seen == 2, _behind.isVisible);
        Assert.True(_wall.isVisible);
    }

    [Fact]
    public void A_box_partly_seen_past_the_occluder_is_kept()
    {
        // The box now spans slopes from 1.5 / 10.5 = 0.14 to 2.5 / 9.5 = 0.26 and so sticks out
        // past the wall's 0.21.
        _behind.Transform.Position = new Vector3(2f, 1f, 10f);

        Assert.Equal(2, Culled());
    }

    [Fact]
    public void An_occluder_switched_off_or_made_plain_hides_nothing_any_more()
    {
        _wall.Enabled = false;
        // The one left is the box: a disabled wall neither counts nor hides.
        Assert.Equal(1, Culled());

        _wall.Enabled = true;
        _wall.IsOccluder = false;
        Assert.Equal(2, Culled());
    }

    [Fact]
    public void A_copy_of_an_occluder_hides_as_its_original_did()
    {
        // Copied while the wall is still enabled. The copy is then the one renderer seen; had it
        // lost IsOccluder, the count would be 2.
        SceneObject.Instantiate(_wall.SceneObject);
        _wall.Enabled = false;

        Assert.Equal(1, Culled());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void The_neighbour_cells_count_as_seeing_from(int radius, int seen)
    {
        var cells = _camera.SceneObject.AddComponent<OcclusionCullingCamera>();
        // With cells of 2 m, radius 1 takes in positions far enough to the side to see the box.
        cells.CellSize = 2f;
        cells.NeighborCellIncludeRadius = radius;

        Assert.Equal(seen, Culled());
    }
}
