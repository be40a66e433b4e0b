using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// Draws the renderers' stand-in shapes through the toon shader (banded light, rim light, transparency), opaque
/// queues first and then the transparent ones (queue 3000 and up), renderers of one mesh in one instanced draw with their colours per instance;
/// renderers whose material holds a main texture are drawn with it, without light, between the two (see <see cref="TexturedMeshDraws"/>);
/// then the ground indicators as flat shapes.
/// The opaque draws go nearest first, their instances too, so that the depth test turns away the pixels of what lies
/// behind before they are shaded; those whose instances all hide what lies behind them are written without blending.
/// Its graphics resources are made at the first draw and freed by <see cref="Unload"/>. A frame allocates nothing.
/// </summary>
internal static class ModelDrawPass
{

    private static readonly List<Vector3> Triangles = [];

    // Renderers of one mesh go in one instanced draw, each with its own colours.
    private static readonly Dictionary<InstanceGroup, InstanceBatch> Groups = [];
    private static readonly List<InstanceBatch> OpaqueOrder = [];
    // A comparison kept as a delegate: sorting through a comparer object makes a new delegate of it every time.
    private static readonly Comparison<InstanceBatch> NearestFirst = (a, b) => a.Nearest.CompareTo(b.Nearest);
    private static readonly TexturedMeshDraws Textured = new();
    private static readonly ReflectiveSurfaceDraws Reflective = new();
    private static readonly LitSurfacePrograms Programs = new();
    private static readonly LitBatchDrawer Batches = new(Programs);
    private static PlaceholderMeshes? _meshes;

    // Whether a shadow map with casters applies to the camera being drawn, and how the camera puts the world on
    // its target: the view-projection (row vectors) and the target's size in pixels.
    private static bool _shadows;
    private static Matrix4x4 _viewProjection;
    private static Vector2 _screenSize;

    /// <summary>The layers of the camera being drawn; renderers on others are left out.</summary>
    public static int CullingMask { get; set; } = ~0;

    /// <summary>Whether the camera being drawn shows what lies on that layer.</summary>
    public static bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The camera being drawn, whose occluders hide what lies behind them; null for the host's own view.</summary>
    public static Camera? Camera { get; set; }

    /// <summary>The part of the target the camera being drawn is scissored to; null where it draws the whole target.</summary>
    public static ViewportRect? DrawnArea { get; set; }

    public static void Draw(Camera3D view)
    {
        var meshes = _meshes ??= new PlaceholderMeshes();
        foreach (var batch in Groups.Values)
        {
            batch.Clear();
        }
        Textured.Clear();
        Reflective.Clear();
        var frustum = ViewFrustum.Of(view, Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        // The shadow maps are found before the renderers are gathered, which each look up only the maps that reach them.
        _shadows = SurfaceShadows.Prepare();
        // The graphics library's matrix reads its columns as this side's rows.
        _viewProjection = Matrix4x4.Transpose(Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        _screenSize = new Vector2(Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
        var renderers = RenderList.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            Collect(renderers[i], frustum, view.Position);
        }

        DrawOpaque(meshes, view.Position);
        Textured.Draw();
        Reflective.Draw();
        DrawTransparent(meshes, view.Position);
        foreach (var (from, to, colour) in DebugLines.Lines)
        {
            Raylib.DrawLine3D(from, to, new Color(colour.R, colour.G, colour.B, colour.A));
        }

        var indicators = RenderList.GroundIndicators;
        for (int i = 0; i < indicators.Count; i++)
        {
            DrawIndicator(indicators[i]);
        }
    }

    /// <summary>Frees the shader and the meshes; the next draw makes them again.</summary>
    public static void Unload()
    {
        if (_meshes is null)
        {
            return;
        }
        _meshes.Dispose();
        _meshes = null;
        foreach (var batch in Groups.Values)
        {
            batch.Dispose();
        }
        Groups.Clear();
        Textured.Dispose();
        Reflective.Dispose();
        Programs.Unload();
    }

    // Nearest batch first, each nearest instance first; blended only where an instance lets the background through.
    private static void DrawOpaque(PlaceholderMeshes meshes, Vector3 eye)
    {
        OpaqueOrder.Clear();
        foreach (var batch in Groups.Values)
        {
            if (!batch.Group.Transparent && batch.Count > 0)
            {
                batch.SortNearestFirst();
                OpaqueOrder.Add(batch);
            }
        }
        OpaqueOrder.Sort(NearestFirst);
        BeginBatches(meshes, eye);
        foreach (var batch in OpaqueOrder)
        {
            Batches.Draw(batch, blended: batch.SeeThrough);
        }
        Batches.End();
    }

    private static void DrawTransparent(PlaceholderMeshes meshes, Vector3 eye)
    {
        BeginBatches(meshes, eye);
        foreach (var batch in Groups.Values)
        {
            if (batch.Group.Transparent && batch.Count > 0)
            {
                Batches.Draw(batch, blended: true);
            }
        }
        Batches.End();
    }

    private static void BeginBatches(PlaceholderMeshes meshes, Vector3 eye)
    {
        int width = (int)_screenSize.X, height = (int)_screenSize.Y;
        Batches.Begin(meshes, eye, width, height, DrawnArea ?? ViewportRect.Whole(width, height), scissored: DrawnArea is not null);
    }

    private static void Collect(Renderer renderer, in ViewFrustum frustum, Vector3 eye)
    {
        if (!DrawsLayer(renderer.SceneObject.Layer))
        {
            return;
        }
        var shared = renderer.sharedMaterials;
        var material = shared.Length > 0 ? shared[0] : null;
        var world = ShapeMeshes.World(renderer, out int capsule);
        if (material?.Shader.LiesOnTheGround == true)
        {
            world = GroundDecal.Flatten(world);
        }
        // A sphere round the shape's whole unit mesh: shapes wholly outside the camera's view are not drawn.
        float reach = MathF.Sqrt(new Vector3(world.M11, world.M12, world.M13).LengthSquared()
            + new Vector3(world.M21, world.M22, world.M23).LengthSquared() + new Vector3(world.M31, world.M32, world.M33).LengthSquared());
        if (!frustum.Sees(world.Translation, reach))
        {
            return;
        }
        if (Camera is { } camera && OcclusionCulling.Hides(camera, renderer.bounds, renderer))
        {
            return;
        }

        if (material is not null && !material.Shader.DrawnWithTheScene)
        {
            return;
        }
        if (material?.MainTexture is { } texture)
        {
            Textured.Add(world, texture, renderer.Shape, capsule);
            return;
        }
        var colours = material is null
            ? new ToonColours(renderer.BaseColor, Color32.White, 0f, 1f)
            : ToonShading.Resolve(material, renderer.BaseColor);
        colours = colours with { Lit = BakedLight.Apply(renderer, colours.Lit) };
        if (ReflectiveSurfaceDraws.ReflectionOf(material) is { } reflection)
        {
            Reflective.Add(world, renderer.Shape, capsule, colours.Lit, reflection);
            return;
        }
        if (colours.Alpha <= 0f)
        {
            return;
        }
        if (material?.Shader.LiesOnTheGround == true)
        {
            AddCloudShade(world, colours, eye);
            return;
        }

        // A see-through surface goes after the solid ones, which it would otherwise hide by its depth.
        bool transparent = (material?.renderQueue ?? Material.GeometryQueue) >= Material.TransparentQueue
            || (material is not null && ToonShading.IsSeeThrough(material));
        // A software rasterizer pays a map's look-up on every pixel of a draw, so shapes are grouped by the maps
        // whose casters can reach them. The transparent ones blend over each other in the order they come and
        // stay in one group per mesh, looking up every map that holds casters.
        var maps = !_shadows ? ShadowMaps.None : transparent ? SurfaceShadows.Found : SurfaceShadows.Reaching(world);
        var key = new InstanceGroup(renderer.Shape, capsule, transparent, maps);
        if (!Groups.TryGetValue(key, out var batch))
        {
            Groups[key] = batch = new InstanceBatch(key);
        }

        batch.Add(new InstanceData(world, ToVector(colours.Lit, colours.Alpha), ToVector(colours.Rim, colours.RimWidth)), Vector3.DistanceSquared(eye, world.Translation));
        if (maps != ShadowMaps.None)
        {
            var tiles = new ScreenTiles();
            SurfaceShadows.MarkLookUps(world, maps, _viewProjection, (int)_screenSize.X, (int)_screenSize.Y, ref tiles);
            batch.AddShadowTiles(tiles);
        }
    }

    // A cloud's shade on the ground is soft: round slices of its volume, each a little smaller than the last, build
    // its darkness up towards the middle, so that no edge of the box it is laid in shows.
    private static void AddCloudShade(in Matrix4x4 slice, ToonColours colours, Vector3 eye)
    {
        var key = new InstanceGroup(MeshShape.Sphere, 0, true, ShadowMaps.None);
        if (!Groups.TryGetValue(key, out var batch))
        {
            Groups[key] = batch = new InstanceBatch(key);
        }

        float alpha = 1f - MathF.Pow(1f - colours.Alpha, 1f / CloudShadeRings);
        float distance = Vector3.DistanceSquared(eye, slice.Translation);
        for (int ring = 0; ring < CloudShadeRings; ring++)
        {
            float size = 1f - (ring * CloudShadeNarrowing / CloudShadeRings);
            // Each smaller slice a hair above the last, so that the two do not fight over one depth.
            var ringSlice = Matrix4x4.CreateScale(size, 1f, size) * slice;
            ringSlice.M42 += ring * CloudShadeRise;
            batch.Add(new InstanceData(ringSlice, ToVector(colours.Lit, alpha), ToVector(colours.Rim, 0f)), distance);
        }
    }

    private const int CloudShadeRings = 12;

    private const float CloudShadeRise = 0.004f;

    // How much of the volume's width the smallest slice leaves out.
    private const float CloudShadeNarrowing = 0.85f;

    private static void DrawIndicator(GroundIndicatorRenderer indicator)
    {
        indicator.BuildTriangles(Triangles);
        var colour = indicator.Material.GetColor("_Color");
        var raylibColour = new Color(colour.R, colour.G, colour.B, colour.A);
        for (int i = 0; i + 2 < Triangles.Count; i += 3)
        {
            // Both windings, so the shape shows from above whatever its turn.
            Raylib.DrawTriangle3D(Triangles[i], Triangles[i + 1], Triangles[i + 2], raylibColour);
            Raylib.DrawTriangle3D(Triangles[i + 2], Triangles[i + 1], Triangles[i], raylibColour);
        }
    }

    private static Vector4 ToVector(Color32 colour, float alpha) => new(colour.R / 255f, colour.G / 255f, colour.B / 255f, alpha);
}
