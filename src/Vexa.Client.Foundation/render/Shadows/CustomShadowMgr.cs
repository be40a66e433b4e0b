/*
 * Keeps the shadow records of each light and turns them into the maps and nine-slot arrays that
 * the caster pass draws into and publishes. Changes arrive in two grades: those that alter layout,
 * kind or strength mark the manager dirty, and Build then recreates maps and slots; new matrices
 * only raise an update flag, and UpdateShadowNodeMatrix or UpdateShadowNodeMatrixD rewrites the
 * slots in place. Build must come first in a frame, because the updates find their slots through
 * the LightIndex it fills. A light's records occupy consecutive slots in the order they were
 * added.
 */
using System.Drawing;
using System.Numerics;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The shared manager of the game's own shadows: lights register their shadow records with it; it packs their
/// static maps into one atlas, keeps one dynamic map for the largest record, and turns each record's matrices,
/// rectangle and biases into the nine-slot arrays that shaders read. Matrices are in System.Numerics form.
/// </summary>
public sealed class CustomShadowMgr
{
    /// <summary>
    /// The length of each per-slot array, and the point at which FillSlots stops handing out slots.
    /// </summary>
    public const int MAX_SHADOW_COUNT = 9;
    public const int kMinimumPunctualLightHardShadowResolution = 8;
    public const int kMinimumPunctualLightSoftShadowResolution = 16;
    
    private ShadowType _staticShadowType;

    /// <summary>
    /// Decides which static texture exists: SSM uses a depth shadow map, ESM a floating-point
    /// colour map that the pass filters.
    /// </summary>
    public enum ShadowType
    {
        SSM = 0,
        ESM = 1,
    }

    /// <summary>
    /// A record's position in its list is the index the setters take, and its offset from the
    /// light's first slot.
    /// </summary>
    public readonly Dictionary<Light, List<_ShadowParams>> DictShadows = [];

    /// <summary>
    /// Null before the first build and whenever the light table is empty; otherwise the root of the
    /// packed atlas with its sizes.
    /// </summary>
    public ShadowMapNode? ShadowMapNode { get; private set; }

    public RenderTexture? CustomShadowMapDynamic { get; private set; }

    /// <summary>
    /// Exists only for the SSM kind; with ESM it stays null and m_CustomESMStatic takes its place.
    /// </summary>
    public RenderTexture? CustomShadowMapStatic { get; private set; }

    public RenderTexture? m_CustomESMStatic { get; private set; }

    public Matrix4x4[] CustomMatrixToShadow { get; private set; } = NewMatrices();

    public Matrix4x4[] CustomMatrixToShadowDynamic { get; private set; } = NewMatrices();

    public float[] CustomLightType { get; private set; } = NewLightTypes();

    public Vector4[] StaticShadowUVRects { get; private set; } = new Vector4[MAX_SHADOW_COUNT];

    public Vector4[] DynamicShadowUVRects { get; private set; } = new Vector4[MAX_SHADOW_COUNT];

    /// <summary>
    /// Holds the first slot of each light only; the slot of record i is that value plus i, as long
    /// as it stays below 9.
    /// </summary>
    public Dictionary<Light, int> LightIndex { get; private set; } = [];

    public Vector4[] CustomLightExtraParam { get; private set; } = new Vector4[MAX_SHADOW_COUNT];

    public Vector4 ShadowDynamicPCFSize { get; private set; }

    public int esmConst;
    public float esmBlurDelta;
    /// <summary>
    /// Set to true to request a new static capture; the caster pass sets it back once it has drawn.
    /// </summary>
    public bool renderStaticLayer;

    public readonly List<RendererData> m_RendererDataList = [];
    public readonly List<GPUInstanceData> m_GPUInstanceDataList = [];

    /// <summary>Registrations changed: the atlas must be rebuilt.</summary>
    public bool _bDirt { get; private set; }

    /// <summary>
    /// Static matrices or biases changed, or a build finished: the slots must be rewritten and the
    /// static casters captured again.
    /// </summary>
    public bool _bUpdateShadowNodeMatrix { get; private set; }

    public bool _bUpdateShadowNodeMatrixD { get; private set; }

    public ShadowType staticShadowType
    {
        get => _staticShadowType;
        set
        {
            // Assigning the kind always forces a rebuild, even with the same value, because the
            // kind determines which static texture is created.
            _staticShadowType = value;
            _bDirt = true;
        }
    }

    public bool IsEmpty => DictShadows.Count == 0;

    /// <summary>
    /// The texture static casters are drawn into. Null until a build has created maps, and again
    /// after DestroyShadowMap.
    /// </summary>
    public RenderTexture? curStaticRenderTarget => staticShadowType == ShadowType.SSM ? CustomShadowMapStatic : m_CustomESMStatic;

    /// <summary>
    /// Each call appends one record, so a light that needs several views, such as a point light's
    /// faces, is added once per face. Adding the same face twice gives two records and uses two
    /// slots.
    /// </summary>
    public void AddShadow(Light light, int faceID, object? parameters)
    {
        if (!DictShadows.TryGetValue(light, out var records))
        {
            DictShadows[light] = records = [];
        }
        records.Add(new _ShadowParams { FaceID = faceID });
        _bDirt = true;
    }

    public void RmvShadow(Light light)
    {
        // Drops all records of the light at once. An unknown light is no error, but still causes a
        // rebuild.
        DictShadows.Remove(light);
        _bDirt = true;
    }

    public void SetShadowCamera(Light light, int index, Camera camera) => Do(light, index, r => r.ShadowCamera = camera);

    public void SetShadowSize(Light light, int index, int staticSize, int dynamicSize) => Do(light, index, r =>
    {
        // Sizes decide the packing of the atlas, so a change needs a rebuild. Equal sizes are
        // ignored, which lets callers repeat the call each frame without losing the captured map.
        if (r.StaticShadowMapSize != staticSize || r.DynamicShadowMapSize != dynamicSize)
        {
            r.StaticShadowMapSize = staticSize;
            r.DynamicShadowMapSize = dynamicSize;
            _bDirt = true;
        }
    });

    public void SetShadowStrength(Light light, int index, float strength) => Do(light, index, r =>
    {
        var extra = new Vector4(strength, 0f, 0f, 0f);
        // Strength reaches the shader array only through FillSlot, which runs in a build, hence
        // the dirty mark on a real change.
        if (r.ExtraParam != extra)
        {
            r.ExtraParam = extra;
            _bDirt = true;
        }
    });

    /// <summary>
    /// Stores the matrices and biases and raises the update flag; the atlas layout stays, but the
    /// pass redraws the static casters. The dynamic biases given here hold until
    /// SetDynamicShadowMatrix replaces them.
    /// </summary>
    public void SetStaticShadowMatrix(Light light, int index, Matrix4x4 casterMatrix, Matrix4x4 shadowMatrix, Matrix4x4 projection,
        float depthBias, float normalBias, float strength, float dynamicDepthBias, float dynamicNormalBias) => Do(light, index, r =>
    {
        r.CasterShadowMatrix = casterMatrix;
        r.ShadowMatrix = shadowMatrix;
        r.ProjMatStatic = projection;
        r.DepthBias_S = depthBias;
        r.NormalBias_S = normalBias;
        r.DepthBias_D = dynamicDepthBias;
        r.NormalBias_D = dynamicNormalBias;
        var forward = light.Transform.Forward;
        // Points towards the light, against its rays: a light shining straight down, (0, −1, 0),
        // is stored as (0, 1, 0, 0).
        r.LightDir = new Vector4(-forward, 0f);
        r.ExtraParam = new Vector4(strength, 0f, 0f, 0f);
        _bUpdateShadowNodeMatrix = true;
    });

    public void SetDynamicShadowMatrix(Light light, int index, Matrix4x4 casterMatrix, Matrix4x4 shadowMatrix, Matrix4x4 projection,
        float depthBias, float normalBias) => Do(light, index, r =>
    {
        r.CasterShadowMatrix_D = casterMatrix;
        r.ShadowMatrix_D = shadowMatrix;
        r.ProjMatDynamic = projection;
        r.DepthBias_D = depthBias;
        r.NormalBias_D = normalBias;
        // From here on the record is captured through its own dynamic matrix and camera values; no
        // method of this class switches it back.
        r.UseDynamicMatrix = true;
        _bUpdateShadowNodeMatrixD = true;
    });

    public void SetStaticCameraInfo(Light light, int index, Vector3 position, float distance) => Do(light, index, r =>
    {
        r.StaticCameraPosition = position;
        // An orthographic size is half the height of the view, so a distance of 40 is stored as
        // 20. The pass applies position and size only to records with a dynamic matrix.
        r.StaticOrthSize = distance * 0.5f;
    });

    public void SetDynamicCameraInfo(Light light, int index, Vector3 position, float distance) => Do(light, index, r =>
    {
        r.DynamicCameraPosition = position;
        r.DynamicOrthSize = distance * 0.5f;
    });

    /// <summary>
    /// The mask is read at the next static capture, and storing it requests none;
    /// SyncDynamicLayer's mask is read in every dynamic pass.
    /// </summary>
    public void SyncStaticLayer(Light light, int index, int mask) => Do(light, index, r => r.staticLayer = mask);

    public void SyncDynamicLayer(Light light, int index, int mask) => Do(light, index, r => r.dynamicLayer = mask);

    /// <summary>
    /// Build looks at this mark on a light's first record only, and with it admits all records of
    /// that light to the packing.
    /// </summary>
    public void InitedShadow(Light light, int index) => Do(light, index, r =>
    {
        r.Inited = true;
        _bDirt = true;
    });

    public void AddRendererData(List<RendererData> records) => m_RendererDataList.AddRange(records);

    public void RemoveRendererData(List<RendererData> records)
    {
        foreach (var record in records)
        {
            // Takes out one equal entry per record, so data registered twice must be removed
            // twice. Records that are not present are ignored.
            m_RendererDataList.Remove(record);
        }
    }

    public void AddGPUInstanceData(object mesh, Material material, Matrix4x4[] placements) =>
        m_GPUInstanceDataList.Add(new GPUInstanceData(mesh, material, placements));

    /// <summary>Rebuilds the atlas and the slots when registrations changed; false when nothing had to be done.</summary>
    public bool Build()
    {
        if (!_bDirt)
        {
            return false;
        }

        // Everything derived from the former layout is discarded first, so no slot can keep a
        // value from a light that has since gone.
        DestroyShadowMap();
        LightIndex = [];
        CustomMatrixToShadow = NewMatrices();
        CustomMatrixToShadowDynamic = NewMatrices();
        CustomLightType = NewLightTypes();
        StaticShadowUVRects = new Vector4[MAX_SHADOW_COUNT];
        DynamicShadowUVRects = new Vector4[MAX_SHADOW_COUNT];
        CustomLightExtraParam = new Vector4[MAX_SHADOW_COUNT];
        ShadowDynamicPCFSize = Vector4.Zero;
        // Must precede the count below, as it may empty the table.
        DropDestroyedLights();

        if (DictShadows.Count == 0)
        {
            ShadowMapNode = null;
            return Finish();
        }

        // Lights that are disabled, or whose first record is not initialised, take no room in the
        // atlas. The list pattern also rejects an empty list.
        var packed = DictShadows
            .Where(pair => pair.Key.IsActiveAndEnabled && pair.Value is [{ Inited: true }, ..])
            .SelectMany(pair => pair.Value)
            .ToList();
        ShadowMapNode = ShadowMapNode.Build(packed);
        if (ShadowMapNode.Width == 0 || ShadowMapNode.Height == 0)
        {
            // Nothing to pack: there are no maps and LightIndex stays empty. The answer is still
            // true, so the pass resets its own slot table.
            _bDirt = false;
            return true;
        }

        CreateShadowMap();
        float texel = 1f / ShadowMapNode.DynamicSize;
        // Filter steps in texture units: x and y are 0.65 of a texel, z and w a whole one. With a
        // size of 1024 that is about 0.000635 and 0.000977.
        ShadowDynamicPCFSize = new Vector4(0.65f * texel, 0.65f * texel, texel, texel);
        // Divides by the packed sizes, so it can only run after the zero check above.
        FillSlots(ShadowMapNode.Width, ShadowMapNode.Height, ShadowMapNode.DynamicSize);
        return Finish();
    }

    /// <summary>The depth and normal offsets of a record in world units of its map's texel: (−depth × t, −normal × t, 0, 0).</summary>
    public static Vector4 GetShadowBias(Light light, Matrix4x4 projection, float depthBias, float normalBias, int mapSize)
    {
        // World size that is spread over the map's texels; mapSize must be above zero, because a
        // float division by 0 does not throw but yields infinity or NaN.
        float frustumSize;
        switch (light.Type)
        {
            case LightType.Directional:
                // An orthographic projection has M11 = 2 / width, so this recovers the width: 0.05
                // gives 40. On a map of 1024 a texel is then about 0.039 units, and a depth bias
                // of 1 gives −0.039.
                frustumSize = 2f / projection.M11;
                break;
            case LightType.Spot:
                // Half the width of the cone at full range: an angle of 90 and a range of 10 give
                // tan 45° × 10 = 10.
                frustumSize = MathF.Tan(light.SpotAngle * 0.5f * MathF.PI / 180f) * light.Range;
                break;
            case LightType.Point:
                float widen = GetPointLightShadowFrustumFovBiasInDegrees(mapSize, light.Shadows == LightShadows.Soft);
                // Each face spans 90 degrees plus the widening. A soft light with range 10 and a
                // map of 256 gets 92.88 degrees, so tan 46.44° × 10 is about 10.52.
                frustumSize = MathF.Tan((90f + widen) * 0.5f * MathF.PI / 180f) * light.Range;
                break;
            default:
                Debuger.LogWarning("Only point, spot and directional shadow casters are supported in the custom shadows");
                // With size 0 and a map above zero both offsets come out as zero.
                frustumSize = 0f;
                break;
        }
        float texel = frustumSize / mapSize;
        // Point lights get no normal offset, whatever normalBias says.
        float normal = light.Type == LightType.Point ? 0f : -normalBias * texel;
        return new Vector4(-depthBias * texel, normal, 0f, 0f);
    }

    /// <summary>How many degrees a point light's faces are widened so that filtering at their edges finds texels.</summary>
    public static float GetPointLightShadowFrustumFovBiasInDegrees(int mapSize, bool soft)
    {
        (float hard, float softExtra) = mapSize switch
        {
            <= kMinimumPunctualLightHardShadowResolution => (4.0f, 0f),
            <= kMinimumPunctualLightSoftShadowResolution => (43.0f, 0f),
            <= 32 => (18.55f, 9.35f),
            <= 64 => (8.63f, 4.07f),
            <= 128 => (4.13f, 1.77f),
            <= 256 => (2.03f, 0.85f),
            <= 512 => (1.0f, 0.39f),
            <= 1024 => (0.5f, 0.17f),
            _ => (4.0f, 0f),
        };
        // The first row whose limit holds the size applies: a map of 300 falls under 512 and
        // yields 1.0 for hard shadows or 1.0 + 0.39 = 1.39 for soft ones.
        return soft ? hard + softExtra : hard;
    }

    /// <summary>
    /// Rewrites matrices and static biases in the existing slots, without touching maps or
    /// rectangles.
    /// </summary>
    public void UpdateShadowNodeMatrix()
    {
        foreach (var (light, first) in LightIndex)
        {
            // A light may have been removed since the build that numbered it.
            if (!DictShadows.TryGetValue(light, out var records))
            {
                continue;
            }
            for (int i = 0; i < records.Count && first + i < MAX_SHADOW_COUNT; i++)
            {
                var record = records[i];
                // Row vectors apply the left matrix first, so a directional position goes to
                // shadow space and then into its atlas rectangle. Other lights keep the plain
                // matrix; their rectangle is available in StaticShadowUVRects.
                CustomMatrixToShadow[first + i] = light.Type == LightType.Directional ? record.ShadowMatrix * record.UVRectMat_S : record.ShadowMatrix;
                record.ShadowBias = GetShadowBias(light, record.ProjMatStatic, record.DepthBias_S, record.NormalBias_S, record.StaticShadowMapSize);
                if (light.Type == LightType.Point)
                {
                    // A point light's dynamic draw takes over the static offsets here.
                    record.DynamicShadowBias = record.ShadowBias;
                }
            }
        }
        _bUpdateShadowNodeMatrix = false;
    }

    public void UpdateShadowNodeMatrixD()
    {
        foreach (var (light, first) in LightIndex)
        {
            if (!DictShadows.TryGetValue(light, out var records))
            {
                continue;
            }
            for (int i = 0; i < records.Count && first + i < MAX_SHADOW_COUNT; i++)
            {
                var record = records[i];
                // Slots of records without a dynamic matrix are set to identity; directional ones
                // with it are mapped into their rectangle of the dynamic map.
                CustomMatrixToShadowDynamic[first + i] = !record.UseDynamicMatrix ? Matrix4x4.Identity
                    : light.Type == LightType.Directional ? record.ShadowMatrix_D * record.UVRectMat_D : record.ShadowMatrix_D;
                record.DynamicShadowBias = GetShadowBias(light, record.ProjMatDynamic, record.DepthBias_D, record.NormalBias_D, record.DynamicShadowMapSize);
            }
        }
        _bUpdateShadowNodeMatrixD = false;
    }

    public void CreateShadowMap()
    {
        // Frees existing maps before the fields are overwritten, so that calling this method on
        // its own leaks no texture.
        DestroyShadowMap();
        if (ShadowMapNode is not { } root)
        {
            return;
        }
        int depth = OperatingSystem.IsAndroid() ? 16 : 24;
        CustomShadowMapDynamic = ShadowTexture(root.DynamicSize, root.DynamicSize, depth, "CustomShadowMapDynamic");
        if (staticShadowType == ShadowType.SSM)
        {
            CustomShadowMapStatic = ShadowTexture(root.Width, root.Height, depth, "CustomShadowMapStatic");
        }
        else if (root.Width > 0 && root.Height > 0)
        {
            // The exponential map keeps its depth as a colour; the depth buffer asked for is the least the platform gives.
            m_CustomESMStatic = new RenderTexture(new RenderTextureDescriptor(root.Width, root.Height, RenderTextureFormat.RFloat, 8))
            {
                name = "CustomESMStatic",
                filterMode = FilterMode.Bilinear,
            };
        }
        // A missing map is logged rather than thrown; the pass checks for null before it sets a
        // map as its target.
        if (curStaticRenderTarget is null || CustomShadowMapDynamic is null)
        {
            Debuger.LogError("CreateShadowMap: create custom shadowmap failed!!!");
        }
    }

    // A map of no size cannot be made: it stays missing and the caller reports it.
    private static RenderTexture? ShadowTexture(int width, int height, int depth, string name) =>
        width > 0 && height > 0 ? new RenderTexture(width, height, depth) { name = name, format = RenderTextureFormat.Shadowmap } : null;

    public void DestroyShadowMap()
    {
        CustomShadowMapDynamic?.Release();
        CustomShadowMapStatic?.Release();
        m_CustomESMStatic?.Release();
        // With the fields null a second call does nothing, which Build relies on: it destroys the
        // maps itself and CreateShadowMap does so again.
        CustomShadowMapDynamic = CustomShadowMapStatic = m_CustomESMStatic = null;
    }

    /// <summary>
    /// Gives each record of the live lights a slot, in table order, until the nine are full; a point light that
    /// starts late keeps the faces that still find a slot.
    /// </summary>
    private void FillSlots(int width, int height, int dynamicSize)
    {
        int k = 0;
        foreach (var (light, records) in DictShadows)
        {
            if (k >= MAX_SHADOW_COUNT)
            {
                break;
            }
            // Stored before the records are numbered, so it is the light's first slot. A
            // directional light with one record gets 0, a point light with six faces starts at 1,
            // and a second such light starts at 7 and keeps two faces, in 7 and 8.
            LightIndex[light] = k;
            foreach (var record in records)
            {
                if (k >= MAX_SHADOW_COUNT)
                {
                    break;
                }
                FillSlot(k, light, record, width, height, dynamicSize);
                k++;
            }
        }
    }

    private void FillSlot(int k, Light light, _ShadowParams record, int width, int height, int dynamicSize)
    {
        var s = record.ShadowViewport_S;
        // The casts avoid integer division, which would turn the fractions into 0. A 512 × 512
        // rectangle at (1024, 0) in a 2048 × 1024 atlas becomes (0.5, 0, 0.25, 0.5).
        StaticShadowUVRects[k] = new Vector4(s.X / (float)width, s.Y / (float)height, s.Width / (float)width, s.Height / (float)height);
        // Both rectangle matrices are stored before the slot matrices that multiply by them, and
        // stay on the record for later in-place updates.
        record.UVRectMat_S = RectMatrix(s, width, height);
        record.ShadowBias = GetShadowBias(light, record.ProjMatStatic, record.DepthBias_S, record.NormalBias_S, record.StaticShadowMapSize);
        record.UVRectMat_D = RectMatrix(record.ShadowViewport_D, dynamicSize, dynamicSize);
        bool directional = light.Type == LightType.Directional;
        CustomMatrixToShadow[k] = directional ? record.ShadowMatrix * record.UVRectMat_S : record.ShadowMatrix;
        var dynamic = record.UseDynamicMatrix ? record.ShadowMatrix_D : Matrix4x4.Identity;
        CustomMatrixToShadowDynamic[k] = directional ? dynamic * record.UVRectMat_D : dynamic;
        CustomLightType[k] = (float)light.Type;
        CustomLightExtraParam[k] = record.ExtraParam;
    }

    /// <summary>Maps a map's own 0..1 square onto its rectangle of a texture of that size.</summary>
    private static Matrix4x4 RectMatrix(Rectangle rect, int width, int height) =>
        Matrix4x4.CreateScale(rect.Width / (float)width, rect.Height / (float)height, 1f)
        * Matrix4x4.CreateTranslation(rect.X / (float)width, rect.Y / (float)height, 0f);

    /// <summary>
    /// Runs only within a build. The destroyed lights are collected first, so the table is not
    /// changed while the query walks it.
    /// </summary>
    private void DropDestroyedLights()
    {
        var destroyed = DictShadows.Keys.Where(light => light.IsDestroyed).ToList();
        if (destroyed.Count == 0)
        {
            return;
        }
        Debuger.LogWarning("CustomShadowMgr: the light table holds " + destroyed.Count + " shadows of destroyed lights; the previous scene's shadows were not removed");
        foreach (var light in destroyed)
        {
            DictShadows.Remove(light);
        }
    }

    private bool Finish()
    {
        _bDirt = false;
        // Makes the pass rewrite the slots and capture the static casters in the same frame, as
        // the new atlas is still blank.
        _bUpdateShadowNodeMatrix = true;
        return true;
    }

    /// <summary>
    /// The common gate of the setters: an unknown light or an index outside its list is ignored
    /// silently, and then no dirty mark or update flag is raised either. The change runs at once,
    /// before the setter returns.
    /// </summary>
    private void Do(Light light, int index, Action<_ShadowParams> change)
    {
        if (DictShadows.TryGetValue(light, out var records) && index >= 0 && index < records.Count)
        {
            change(records[index]);
        }
    }

    private static Matrix4x4[] NewMatrices() => Enumerable.Repeat(Matrix4x4.Identity, MAX_SHADOW_COUNT).ToArray();

    /// <summary>
    /// −1 marks a slot that no record has filled.
    /// </summary>
    private static float[] NewLightTypes() => Enumerable.Repeat(-1f, MAX_SHADOW_COUNT).ToArray();
}
