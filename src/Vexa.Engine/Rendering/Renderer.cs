using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Draws its object's stand-in geometry (<see cref="Shape"/> of <see cref="Size"/>, centred at <see cref="Center"/>)
/// with its materials. The shared materials may be used by many renderers; the first read of
/// <see cref="materials"/> gives this renderer copies of its own, so changing them leaves the others alone.
/// </summary>
public abstract class Renderer : Component
{
    private readonly MaterialPropertyBlock _properties = new();
    private Material[] _shared = [];
    private bool _ownsMaterials;

    public MeshShape Shape { get; set; } = MeshShape.Capsule;

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Center { get; set; }

    /// <summary>The colour of the geometry under the materials' tint.</summary>
    public Color32 BaseColor { get; set; } = Color32.White;

    /// <summary>The world-space box of the geometry: its centre and size placed by the object's transform (rotation left out).</summary>
    public Bounds bounds
    {
        get
        {
            var scale = Transform.LossyScale;
            return new Bounds(Transform.TransformPoint(Center), Vector3.Abs(Size * scale) / 2f);
        }
    }

    /// <summary>
    /// Pass tags the renderer is drawn by beside those of its material's shader: the stand-in's way of giving one
    /// object a pass (such as a reduced-size one) that its shader's other users lack.
    /// </summary>
    public IReadOnlyCollection<string> ExtraPassTags { get; set; } = [];

    /// <summary>Whether the renderer throws a shadow.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>
    /// Whether the renderer's box hides what lies wholly behind it from the cameras that cull by occlusion
    /// (<see cref="Camera.UseOcclusionCulling"/>): walls, rocks, buildings.
    /// </summary>
    public bool IsOccluder
    {
        get => _isOccluder;
        set
        {
            if (_isOccluder == value)
            {
                return;
            }
            _isOccluder = value;
            if (_listed)
            {
                if (value)
                {
                    RenderList.Occluders.Add(this);
                }
                else
                {
                    RenderList.Occluders.Remove(this);
                }
            }
        }
    }

    private bool _isOccluder;
    private bool _listed;

    /// <summary>Raised when a camera is about to draw the renderer: it lies on one of the camera's layers and its box meets the camera's view.</summary>
    public event Action<Camera>? WillRenderObject;

    /// <summary>Whether a camera drew the renderer in this frame or the one before.</summary>
    public bool isVisible => _drawnFrame != NeverDrawn && GameTime.FrameCount - _drawnFrame <= 1;

    private const int NeverDrawn = int.MinValue;
    private int _drawnFrame = NeverDrawn;

    internal void WillBeDrawnBy(Camera camera)
    {
        _drawnFrame = GameTime.FrameCount;
        WillRenderObject?.Invoke(camera);
    }

    /// <summary>Whether the renderer draws only into shadow maps, not into the picture.</summary>
    public bool ShadowsOnly { get; set; }

    /// <summary>The slot of <see cref="LightmapSettings.lightmaps"/> the renderer reads its baked light from; −1 for none.</summary>
    public int lightmapIndex
    {
        get;
        set
        {
            field = value;
            _bakedFrom = null;
        }
    } = -1;

    /// <summary>Scale (x, y) and offset (z, w) of the renderer's rectangle in its light map.</summary>
    public Vector4 lightmapScaleOffset
    {
        get;
        set
        {
            field = value;
            _bakedFrom = null;
        }
    } = new(1f, 1f, 0f, 0f);

    // The baked light is read once per light map and rectangle, not on every draw.
    private Texture2D? _bakedFrom;
    private Vector3 _baked;

    internal Vector3 BakedLightOf(Texture2D pixels, Func<Texture2D, Vector4, Vector3> read)
    {
        if (!ReferenceEquals(_bakedFrom, pixels))
        {
            _baked = read(pixels, lightmapScaleOffset);
            _bakedFrom = pixels;
        }

        return _baked;
    }

    /// <summary>Copies the renderer's own shader values into <paramref name="block"/>.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block) => block.CopyFrom(_properties);

    /// <summary>Makes the renderer's own shader values those of <paramref name="block"/>; they win over its materials'.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock block) => _properties.CopyFrom(block);

    public Material[] sharedMaterials
    {
        get => _shared;
        set
        {
            _shared = value ?? [];
            _ownsMaterials = false;
        }
    }

    public Material? sharedMaterial
    {
        get => _shared.Length > 0 ? _shared[0] : null;
        set => sharedMaterials = value is null ? [] : [value];
    }

    /// <summary>This renderer's own materials, copied from the shared ones on first use.</summary>
    public Material[] materials
    {
        get
        {
            if (!_ownsMaterials)
            {
                var own = new Material[_shared.Length];
                for (int i = 0; i < own.Length; i++)
                {
                    own[i] = new Material(_shared[i]);
                }
                _shared = own;
                _ownsMaterials = true;
            }
            return _shared;
        }
        set
        {
            _shared = value ?? [];
            _ownsMaterials = true;
        }
    }

    /// <summary>This renderer's own first material, or null without materials.</summary>
    public Material? material => materials.Length > 0 ? materials[0] : null;

    /// <summary>Whether this renderer has its own copies of its materials.</summary>
    public bool HasOwnMaterials => _ownsMaterials;

    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var renderer = (Renderer)copy;
        renderer.Shape = Shape;
        renderer.Size = Size;
        renderer.Center = Center;
        renderer.BaseColor = BaseColor;
        renderer.CastShadows = CastShadows;
        renderer.IsOccluder = IsOccluder;
        renderer.ExtraPassTags = ExtraPassTags;
        // A copied object shares the materials it was made from until it asks for its own.
        renderer._shared = _shared;
    }

    protected override void OnEnable()
    {
        RenderList.Renderers.Add(this);
        _listed = true;
        if (_isOccluder)
        {
            RenderList.Occluders.Add(this);
        }
    }

    protected override void OnDisable()
    {
        RenderList.Renderers.Remove(this);
        _listed = false;
        RenderList.Occluders.Remove(this);
    }
}
