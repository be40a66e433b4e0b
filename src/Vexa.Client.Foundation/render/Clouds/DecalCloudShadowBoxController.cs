using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// A box-shaped cloud decal that drifts across the terrain's rectangle and starts again at the near edge when it
/// leaves the far one; near the world camera and on screen it is stretched, once per interval, to span the ground
/// under it.
/// </summary>
[TemplateComponent]
public sealed class DecalCloudShadowBoxController : Component
{
    private const float NearDistance = 45f;
    private static readonly Vector3[] TopCorners = [new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, -0.5f)];

    public MeshRenderer? thisMeshRenderer;
    public Bounds meshBound;
    public Vector3 direction;
    public float speed;
    public SceneObject? Box;
    public Terrain? targetTerrainObj;
    public Bounds terrainBounds;
    public Vector3 TerrainBoundsVertexA, TerrainBoundsVertexB, TerrainBoundsVertexC, TerrainBoundsVertexD;
    public Vector3 lineVecBA, lineVecBC, lineVecCD, lineVecDA;
    public Vector3 StartPoint, EndPoint;
    public Camera? mainCamera;
    public float OriginalYPos;
    public float OriginalYScale;
    public Color32 OriginalCloudColor;
    public bool ifInSideMainCamera;
    public float updateInterval = 1f;
    public float curTime;

    /// <summary>The visibility marker of the box's last material: red while it is drawn, blue otherwise.</summary>
    public const string MarkerName = "_BaseColor";
    public static readonly Color32 DrawnMarker = new(255, 0, 0, 51);
    public static readonly Color32 UnseenMarker = new(0, 0, 255, 51);

    private readonly float[] _samples = new float[4];
    private Action<Camera>? _onWillRender;
    private MeshRenderer? _watched;
    private bool _hasRectangle;

    /// <summary>Where two lines meet, when they lie in one plane and are not parallel.</summary>
    public static (bool Found, Vector3 Point) LineLineIntersection(Vector3 point1, Vector3 direction1, Vector3 point2, Vector3 direction2)
    {
        var between = point2 - point1;
        var cross12 = Vector3.Cross(direction1, direction2);
        var cross32 = Vector3.Cross(between, direction2);
        if (MathF.Abs(Vector3.Dot(between, cross12)) < 0.0001f && cross12.LengthSquared() > 0.0001f)
        {
            float s = Vector3.Dot(cross32, cross12) / cross12.LengthSquared();
            return (true, point1 + direction1 * s);
        }
        return (false, Vector3.Zero);
    }

    protected override void OnStart()
    {
        thisMeshRenderer = SceneObject.GetComponent<MeshRenderer>();
        meshBound = thisMeshRenderer?.bounds ?? default;
        mainCamera ??= DynamicRenderQueueManager.Instance.MainCamera;
        if (targetTerrainObj is not null && Box?.GetComponent<MeshRenderer>() is { } box)
        {
            _hasRectangle = true;
            terrainBounds = box.bounds;
            Vector3 c = terrainBounds.Center, e = terrainBounds.Extents;
            TerrainBoundsVertexA = new Vector3(c.X + e.X, 0f, c.Z + e.Z);
            TerrainBoundsVertexB = new Vector3(c.X - e.X, 0f, c.Z + e.Z);
            TerrainBoundsVertexC = new Vector3(c.X - e.X, 0f, c.Z - e.Z);
            TerrainBoundsVertexD = new Vector3(c.X + e.X, 0f, c.Z - e.Z);
            lineVecBA = Unit(TerrainBoundsVertexA - TerrainBoundsVertexB);
            lineVecBC = Unit(TerrainBoundsVertexC - TerrainBoundsVertexB);
            lineVecCD = Unit(TerrainBoundsVertexD - TerrainBoundsVertexC);
            lineVecDA = Unit(TerrainBoundsVertexA - TerrainBoundsVertexD);
        }
        CalculatetheStartEndBox(Transform.Position);
        if (thisMeshRenderer?.material is { } material)
        {
            OriginalCloudColor = material.GetColor("_Color");
        }
        OriginalYPos = Transform.LocalPosition.Y;
        OriginalYScale = Transform.LocalScale.Y;
    }

    /// <summary>The re-entry point behind the box and the exit point ahead of it, where its line of travel meets the rectangle's edges.</summary>
    public void CalculatetheStartEndBox(Vector3 position)
    {
        var travel = direction.Length() > 0.00001f ? Vector3.Normalize(direction) : Vector3.Zero;
        var from = new Vector3(position.X, 0f, position.Z);
        float ahead = float.MaxValue, behind = float.MaxValue;
        foreach (var (point, edge) in new[]
        {
            (TerrainBoundsVertexB, lineVecBA), (TerrainBoundsVertexB, lineVecBC), (TerrainBoundsVertexC, lineVecCD), (TerrainBoundsVertexD, lineVecDA),
        })
        {
            var (found, q) = LineLineIntersection(from, travel, point, edge);
            if (!found)
            {
                continue;
            }
            float distance = Vector3.Distance(q, position);
            bool isAhead = (q.X - position.X) * direction.X + (q.Z - position.Z) * direction.Z >= 0f;
            if (isAhead && distance < ahead)
            {
                ahead = distance;
                EndPoint = q with { Y = 0f };
            }
            else if (!isAhead && distance < behind)
            {
                behind = distance;
                StartPoint = q with { Y = 0f };
            }
        }
    }

    protected override void OnUpdate()
    {
        curTime += GameTime.DeltaTime;
        var position = Transform.Position;
        float x = position.X + direction.X * speed, z = position.Z + direction.Z * speed;
        // Without a rectangle there is no exit to pass: the points stay at the origin, and wrapping there would
        // pin the box to it.
        var fromExit = new Vector3(position.X - EndPoint.X, 0f, position.Z - EndPoint.Z);
        if (_hasRectangle && fromExit.LengthSquared() > 0f && Vector3.Dot(Vector3.Normalize(fromExit), direction with { Y = 0f }) > 0f)
        {
            (x, z) = (StartPoint.X, StartPoint.Z);
        }
        Transform.Position = new Vector3(x, position.Y, z);

        if (mainCamera is { Enabled: true } && curTime >= updateInterval)
        {
            curTime = 0f;
            FitHeight(mainCamera);
        }
    }

    protected override void OnEnable()
    {
        _watched = SceneObject.GetComponent<MeshRenderer>();
        if (_watched is not null)
        {
            _watched.WillRenderObject += _onWillRender ??= MarkWhenDrawn;
        }
    }

    protected override void OnDisable()
    {
        if (_watched is not null && _onWillRender is not null)
        {
            _watched.WillRenderObject -= _onWillRender;
        }
        _watched = null;
    }

    // The frame's drawing comes after the late update, so the fitting of the next frame's update sees whether the box
    // was drawn in this one: the flag and the marker are reset here and set again once a camera is about to draw the box.
    protected override void OnLateUpdate()
    {
        ifInSideMainCamera = false;
        if (LastMaterial() is { } material)
        {
            material.SetColor(MarkerName, UnseenMarker);
        }
    }

    private void MarkWhenDrawn(Camera camera)
    {
        ifInSideMainCamera = true;
        if (LastMaterial() is { } material)
        {
            material.SetColor(MarkerName, DrawnMarker);
        }
    }

    private Material? LastMaterial() => thisMeshRenderer?.sharedMaterials is { Length: > 0 } all ? all[^1] : null;

    private void FitHeight(Camera camera)
    {
        bool near = thisMeshRenderer is { isVisible: true } && targetTerrainObj is not null && ifInSideMainCamera
            && Vector3.Distance(thisMeshRenderer.bounds.Center, camera.Transform.Position) <= NearDistance;
        if (!near)
        {
            Transform.LocalPosition = Transform.LocalPosition with { Y = OriginalYPos };
            Transform.LocalScale = Transform.LocalScale with { Y = OriginalYScale };
            return;
        }

        for (int i = 0; i < TopCorners.Length; i++)
        {
            _samples[i] = targetTerrainObj!.SampleHeight(Transform.TransformPoint(TopCorners[i]));
        }
        var fit = CloudBoxFit.Of(_samples, camera.Transform.Position.Y);
        // Detached for the change, so height and scale hold in world space.
        var parent = Transform.Parent;
        Transform.SetParent(null, keepWorld: true);
        Transform.LocalPosition = Transform.LocalPosition with { Y = fit.Middle };
        Transform.LocalScale = Transform.LocalScale with { Y = fit.Thickness };
        Transform.SetParent(parent, keepWorld: true);
    }

    private static Vector3 Unit(Vector3 v) => v.Length() > 0.00001f ? Vector3.Normalize(v) : Vector3.Zero;
}
