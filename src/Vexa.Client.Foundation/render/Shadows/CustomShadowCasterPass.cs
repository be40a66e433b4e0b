/*
 * Captures the game's own shadow maps and hands them to shaders through globals and keywords.
 * Setup refuses a camera while no light is registered; otherwise Execute calls RenderShadowmap,
 * which lets the shared CustomShadowMgr rebuild, refreshes static matrices, runs StaticPass when
 * asked (then Blur for the exponential kind) and runs DynamicPass. Both passes walk the manager's
 * light table and steer the same camera of each record, so each pass sets that camera up again
 * before culling. Maps, matrices and slots live in the manager; this class keeps the slot table,
 * blur material and draw counts between frames.
 */
using System.Numerics;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Draws the custom shadows for each camera while the manager holds a light: rebuilds the atlas when registrations
/// changed, captures the static casters after a rebuild or on request (filtered when the static kind is exponential),
/// captures the dynamic casters every frame, and publishes the shadow values and keywords to every shader.
/// </summary>
public sealed class CustomShadowCasterPass : ScriptableRenderPass
{
    public const string _STag = "ShadowCaster";
    public const string BlurShaderName = "Hidden/ShadowExtern/BlurShader";
    /// <summary>
    /// Receives the caster matrix of one record at a time, so it has to be set again before each
    /// record's draw.
    /// </summary>
    public const string ViewProjectionName = "_MatrixVP";
    /// <summary>
    /// Bounds the scan in DynamicPass. At most 8 slots are written to LightIndicesToShadowMgr,
    /// which has 9 entries, so the writes stay inside the array.
    /// </summary>
    public const int MaxVisibleLights = 8;
    public const int InstanceBatchSize = 1023;

    /// <summary>
    /// Shared by the static and dynamic draws: both select shader passes by the same tag, and Setup
    /// puts it into their settings before the pass runs.
    /// </summary>
    private static readonly DrawingSettings CasterDrawing = new(_STag);

    public static readonly ProfilingSampler StaticSampler = new("StaticShadow");
    public static readonly ProfilingSampler DynamicSampler = new("DynamicShadow");
    public static readonly ProfilingSampler PassSampler = new("CustomShadowCasterPass");
    /// <summary>
    /// The pass is scheduled ahead of the pipeline's own shadows, so the maps, globals and keywords
    /// it sets are in place for passes later in the frame.
    /// </summary>
    public CustomShadowCasterPass() => renderPassEvent = RenderPassEvent.BeforeRenderingShadows;

    public bool ScreenSpaceShadow;
    public bool NeedResetOnEmpty;
    /// <summary>
    /// This flag and HasAddiLight are worked out afresh in each DynamicPass from the visible lights
    /// that own a slot, and drive the main and additional light keywords.
    /// </summary>
    public bool HasMainLight;
    public bool HasAddiLight;
    public DrawingSettings DynamicDrawingSettings;
    public FilteringSettings DynamicFilterSettings = new(RenderQueueRange.opaque);
    public DrawingSettings StaticDrawingSettings;
    public FilteringSettings StaticFilterSettings = new(RenderQueueRange.opaque);

    /// <summary>Per visible light its first shadow slot, 8 for none; null before the first build.</summary>
    public float[]? LightIndicesToShadowMgr;
    /// <summary>
    /// Null until the first exponential capture needs it; Blur then creates it once and reuses it.
    /// </summary>
    public Material? m_BlurMaterial;

    /// <summary>Whether the last dynamic capture cleared its map: every capture clears the depth of a map that exists.</summary>
    public bool DynamicMapCleared { get; private set; }

    /// <summary>How many casters the last static and dynamic captures drew.</summary>
    public (int Static, int Dynamic) DrawnCasters { get; private set; }

    /// <summary>Clears the keywords of an empty manager; answers whether the pass runs for the camera.</summary>
    public bool Setup(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        Clear();
        // Only the light table counts here: a manager whose lights still wait for their first
        // build is not empty, and the pass runs so that the build can happen.
        if (CustomShadowMgrSingleton.Instance.IsEmpty)
        {
            return false;
        }
        StaticDrawingSettings = CasterDrawing;
        DynamicDrawingSettings = CasterDrawing;
        return true;
    }

    /// <summary>
    /// Keywords are global and outlast a frame. Without this step, shaders would go on using custom
    /// shadows after the last light was removed. With lights registered nothing is touched, because
    /// DynamicPass sets all three itself.
    /// </summary>
    public void Clear()
    {
        if (CustomShadowMgrSingleton.Instance.IsEmpty)
        {
            Shader.DisableKeyword("_CUSTOM_SHADOW_ON");
            Shader.DisableKeyword("_MAINLIGHT_CUSTOM_SHADOW_ON");
            Shader.DisableKeyword("_ADDILIGHT_CUSTOM_SHADOW_ON");
        }
    }

    public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
    {
        // The measure is opened and closed through separate command buffers, each executed at
        // once, so that the draws issued directly on the context fall between them.
        Measure(context, PassSampler, begin: true);
        RenderShadowmap(context, ref renderingData);
        Measure(context, PassSampler, begin: false);
    }

    // Opens or closes a sampler's measure round drawing that runs straight on the context.
    private static void Measure(ScriptableRenderContext context, ProfilingSampler sampler, bool begin)
    {
        var cmd = CommandBufferPool.Get();
        if (begin)
        {
            cmd.BeginSample(sampler);
        }
        else
        {
            cmd.EndSample(sampler);
        }
        context.ExecuteCommandBuffer(cmd);
        CommandBufferPool.Release(cmd);
    }

    /// <summary>
    /// Nothing is released per camera: the static map is captured once and reused by later frames,
    /// so the maps must outlive this call.
    /// </summary>
    public override void OnCameraCleanup(CommandBuffer cmd) => ArgumentNullException.ThrowIfNull(cmd);

    /// <summary>Releases the manager's shadow maps and the blur material.</summary>
    public void OnPassDestroy()
    {
        CustomShadowMgrSingleton.Instance.DestroyShadowMap();
        // Blur creates the material anew when it finds null here.
        m_BlurMaterial = null;
    }

    /// <summary>
    /// The order matters. Build may replace the maps and slots, the matrix update needs those
    /// slots, and both captures need the resulting matrices and biases.
    /// </summary>
    public void RenderShadowmap(ScriptableRenderContext context, ref RenderingData renderingData)
    {
        var manager = CustomShadowMgrSingleton.Instance;
        bool built = manager.Build();
        if (built)
        {
            // A build hands out new slot numbers, so the former entries no longer hold. All 9
            // entries restart at 9 − 1 = 8.
            LightIndicesToShadowMgr = Enumerable.Repeat((float)(CustomShadowMgr.MAX_SHADOW_COUNT - 1), CustomShadowMgr.MAX_SHADOW_COUNT).ToArray();
        }
        // No build has happened yet, so there are neither slots nor maps to draw into.
        if (LightIndicesToShadowMgr is null)
        {
            return;
        }
        // Raised by a finished build and by SetStaticShadowMatrix. Depths captured through the old
        // matrix would not match the new one, so a matrix change also requests a new static
        // capture.
        if (manager._bUpdateShadowNodeMatrix)
        {
            manager.UpdateShadowNodeMatrix();
            manager.renderStaticLayer = true;
        }
        // Starts from the previous count, so that a frame which skips the static capture still
        // reports what the map in use contains.
        int drawnStatic = DrawnCasters.Static;
        if (built || manager.renderStaticLayer)
        {
            Measure(context, StaticSampler, begin: true);
            drawnStatic = StaticPass(context, manager);
            if (manager.staticShadowType == CustomShadowMgr.ShadowType.ESM)
            {
                // Must follow StaticPass, since it filters the depths just drawn, and precede the
                // dynamic pass, which publishes the filtered map.
                Blur(context, manager);
            }
            Measure(context, StaticSampler, begin: false);
        }
        Measure(context, DynamicSampler, begin: true);
        int drawnDynamic = DynamicPass(context, manager);
        Measure(context, DynamicSampler, begin: false);
        DrawnCasters = (drawnStatic, drawnDynamic);
    }

    /// <summary>
    /// Draws each eligible record into its own rectangle of the atlas, publishes the static values,
    /// then adds the registered caster records. Returns the number of draws that produced something
    /// and withdraws the capture request.
    /// </summary>
    private int StaticPass(ScriptableRenderContext context, CustomShadowMgr manager)
    {
        var cmd = CommandBufferPool.Get("StaticShadow");
        if (manager.curStaticRenderTarget is { } atlas)
        {
            cmd.SetRenderTarget(atlas);
            // Colour is cleared along with depth because the exponential map stores its depth as
            // colour. The whole atlas is cleared once, before any record draws into its part.
            cmd.ClearRenderTarget(true, true, new Vector4(0f, 0f, 0f, 1f));
            context.ExecuteCommandBuffer(cmd);
            cmd.Clear();
        }
        bool esm = manager.staticShadowType == CustomShadowMgr.ShadowType.ESM;
        bool reached = false;
        int drawn = 0;
        foreach (var (light, records) in manager.DictShadows)
        {
            // Build drops destroyed lights only when registrations changed, so a light destroyed
            // since then can still be in the table.
            if (light.IsDestroyed)
            {
                continue;
            }
            foreach (var record in records)
            {
                // A record is skipped when it has no camera or when its layers and the light's
                // have no bit in common: staticLayer 0100 with CullingMask 0011 gives 0, while
                // 0110 with 0011 gives 0010 and is drawn.
                if (record.ShadowCamera is not { } camera || (record.staticLayer & light.CullingMask) == 0)
                {
                    continue;
                }
                TurnToFace(camera, record);
                camera.CullingMask = record.staticLayer;
                // DynamicPass moves this same camera to the dynamic position and size for such
                // records, so the static values must be put back before culling.
                if (record.UseDynamicMatrix)
                {
                    camera.OrthographicSize = record.StaticOrthSize;
                    camera.Transform.Position = record.StaticCameraPosition;
                }
                // Globals are set before the draw because the casters of this record read them;
                // the next record overwrites them.
                Shader.SetGlobalVector("_ShadowBias", record.ShadowBias);
                Shader.SetGlobalVector("_LightDirection", record.LightDir);
                Shader.SetGlobalMatrix(ViewProjectionName, record.CasterShadowMatrix);
                if (esm)
                {
                    Shader.SetGlobalRenderTexture("_ExternShadowTex", manager.m_CustomESMStatic);
                    Shader.EnableKeyword("_ESM");
                    Shader.SetGlobalFloat("_ESMConst", manager.esmConst);
                    Shader.SetGlobalFloat("_ESMBlurDelta", manager.esmBlurDelta);
                }
                else
                {
                    Shader.DisableKeyword("_ESM");
                }
                Aim(context, cmd, record.ShadowViewport_S, record.CasterShadowMatrix);
                var filter = StaticFilterSettings;
                filter.layerMask = record.staticLayer;
                var drawing = StaticDrawingSettings;
                drawn += context.DrawRenderers(context.Cull(camera), ref drawing, ref filter);
                reached = true;
            }
        }
        // With no record drawn, the keyword tells shaders to leave the static map out. It is set
        // either way, as the state of an earlier capture would otherwise remain.
        Keyword("_DISABLE_STATIC_SHADOW", !reached);
        Shader.SetGlobalMatrixArray("_CustomShadowMatrices", manager.CustomMatrixToShadow);
        Shader.SetGlobalFloatArray("_LightIndicesToShadowMgr", LightIndicesToShadowMgr!);
        Shader.SetGlobalVectorArray("_CustomShadowUVRects", manager.StaticShadowUVRects);
        Shader.SetGlobalRenderTexture("_CustomShadowMapStatic", manager.CustomShadowMapStatic);
        Shader.EnableKeyword("_CUSTOM_SHADOW_ON");
        // The request is used up here; later frames reuse the atlas until a matrix change, a build
        // or a caller sets it again.
        manager.renderStaticLayer = false;
        drawn += DrawStaticCasterRecords(context, manager);
        CommandBufferPool.Release(cmd);
        return drawn;
    }

    // The registered static casters land in the atlas through the view of the last record drawn. The stand-in engine
    // draws shapes by placement; a caster record of an edited mesh has no shape to draw and is left out.
    private static int DrawStaticCasterRecords(ScriptableRenderContext context, CustomShadowMgr manager)
    {
        int drawn = 0;
        foreach (var single in manager.m_RendererDataList)
        {
            // Counts one per record, and only if the context reports that the shape was drawn.
            if (single.mesh is MeshShape shape && context.DrawShadowCasterShape(shape, single.matrix))
            {
                drawn++;
            }
        }
        foreach (var instanced in manager.m_GPUInstanceDataList)
        {
            if (instanced.mesh is not MeshShape shape)
            {
                continue;
            }
            // Drawn in batches of at most 1,023 placements, as one instanced draw holds.
            for (int first = 0; first < instanced.matrices.Length; first += InstanceBatchSize)
            {
                // The last batch may be short: 2,500 placements give 0 to 1022, 1023 to 2045 and
                // 2046 to 2499.
                int end = Math.Min(first + InstanceBatchSize, instanced.matrices.Length);
                bool batchDrawn = false;
                for (int i = first; i < end; i++)
                {
                    batchDrawn |= context.DrawShadowCasterShape(shape, instanced.matrices[i]);
                }
                // A batch counts once however many of its placements were drawn, so those 2,500
                // placements add at most 3.
                drawn += batchDrawn ? 1 : 0;
            }
        }
        return drawn;
    }

    // The exponential map is filtered through pass 5 of the blur shader, by way of a temporary of its size.
    private void Blur(ScriptableRenderContext context, CustomShadowMgr manager)
    {
        // The shader is looked up again on each call until it is found; once the material exists
        // the lookup is skipped.
        if (m_BlurMaterial is null && Shader.Find(BlurShaderName) is { } shader)
        {
            m_BlurMaterial = new Material(shader) { Name = BlurShaderName };
        }
        // Without the material or the exponential map, the capture stays unfiltered and nothing
        // fails.
        if (m_BlurMaterial is null || manager.m_CustomESMStatic is not { } map)
        {
            return;
        }
        var temporary = Shader.PropertyToID("_CustomESMBlurTemp");
        var cmd = CommandBufferPool.Get("StaticShadow");
        cmd.GetTemporaryRT(temporary, map.Width, map.Height, 0, FilterMode.Bilinear, RenderTextureFormat.RGFloat);
        cmd.Blit(map, temporary, m_BlurMaterial, 5);
        // A texture cannot be read and written in one blit, so the filtered result goes to the
        // temporary first and is then copied back without the material.
        cmd.Blit(temporary, map);
        cmd.ReleaseTemporaryRT(temporary);
        context.ExecuteCommandBuffer(cmd);
        CommandBufferPool.Release(cmd);
    }

    /// <summary>
    /// Notes which visible lights own slots, draws the moving casters of each record and publishes
    /// everything shaders read. Returns the number of renderers drawn as the context reports it.
    /// </summary>
    private int DynamicPass(ScriptableRenderContext context, CustomShadowMgr manager)
    {
        HasMainLight = HasAddiLight = false;
        int packed = 0;
        var visible = Light.VisibleLights;
        // The limit counts visible lights, including those without a slot, so a registered light
        // at position 9 or later is not noted.
        for (int i = 0; i < visible.Count && i < MaxVisibleLights; i++)
        {
            var light = visible[i];
            if (!manager.LightIndex.TryGetValue(light, out int slot))
            {
                continue;
            }
            if (slot == -1)
            {
                Debuger.LogError("invalid light index");
                continue;
            }
            // The first directional light that owns a slot is the main one; a second directional
            // light counts as additional, like spots and points.
            if (light.Type == LightType.Directional && !HasMainLight)
            {
                HasMainLight = true;
            }
            else
            {
                HasAddiLight = true;
            }
            // Entries are packed, as lights without a slot take no place. A directional light in
            // slot 0, an unregistered spot and a point light starting at slot 1 give the entries
            // 0, 1.
            LightIndicesToShadowMgr![packed++] = slot;
        }
        // Runs before the draws because it also refreshes DynamicShadowBias, which each record
        // below hands to its casters.
        if (manager._bUpdateShadowNodeMatrixD)
        {
            manager.UpdateShadowNodeMatrixD();
        }
        var cmd = CommandBufferPool.Get("DynamicShadow");
        int layerFactor = CustomShadowPerformanceAdepter.dyanamicLayer;
        var map = manager.CustomShadowMapDynamic;
        // The null-forgiving use of the map below relies on this flag.
        DynamicMapCleared = map is not null;
        if (DynamicMapCleared)
        {
            cmd.SetRenderTarget(map!);
            // Only depth is cleared, since the dynamic map keeps no colour. It happens every frame
            // because moving casters leave old depths behind.
            cmd.ClearRenderTarget(true, false, Vector4.Zero);
            context.ExecuteCommandBuffer(cmd);
            cmd.Clear();
        }

        bool reached = false;
        int drawn = 0;
        foreach (var (light, records) in manager.DictShadows)
        {
            foreach (var record in records)
            {
                if (record.ShadowCamera is not { } camera)
                {
                    continue;
                }
                TurnToFace(camera, record);
                camera.CullingMask = record.dynamicLayer;
                if (record.UseDynamicMatrix)
                {
                    camera.OrthographicSize = record.DynamicOrthSize;
                    camera.Transform.Position = record.DynamicCameraPosition;
                }
                Shader.SetGlobalVector("_ShadowBias", record.DynamicShadowBias);
                // A record without its own dynamic matrix is drawn through its static caster
                // matrix. The same choice is made for Aim, so shader global and view agree.
                Shader.SetGlobalMatrix(ViewProjectionName, record.UseDynamicMatrix ? record.CasterShadowMatrix_D : record.CasterShadowMatrix);
                Aim(context, cmd, record.ShadowViewport_D, record.UseDynamicMatrix ? record.CasterShadowMatrix_D : record.CasterShadowMatrix);
                var filter = DynamicFilterSettings;
                // The factor scales the whole mask: 1 keeps the record's layers and 0 leaves none.
                filter.layerMask = record.dynamicLayer * layerFactor;
                var drawing = DynamicDrawingSettings;
                drawn += context.DrawRenderers(context.Cull(camera), ref drawing, ref filter);
                reached = true;
            }
        }
        CommandBufferPool.Release(cmd);
        // Comes after the light loop and the matrix update, so shaders receive this frame's slots
        // and matrices.
        Publish(manager);
        Keyword("_MAINLIGHT_CUSTOM_SHADOW_ON", HasMainLight);
        Keyword("_ADDILIGHT_CUSTOM_SHADOW_ON", HasAddiLight);
        Shader.EnableKeyword("_CUSTOM_SHADOW_ON");
        Keyword("_DISABLE_DYNAMIC_SHADOW", !reached);
        NeedResetOnEmpty = true;
        return drawn;
    }


    /// <summary>
    /// Sends the static values as well as the dynamic ones, because StaticPass publishes its share
    /// only in frames that capture, and before the slot table is filled.
    /// </summary>
    private void Publish(CustomShadowMgr manager)
    {
        Shader.SetGlobalRenderTexture("_CustomShadowMapStatic", manager.CustomShadowMapStatic);
        Shader.SetGlobalRenderTexture("_CustomShadowMapDynamic", manager.CustomShadowMapDynamic);
        Shader.SetGlobalMatrixArray("_CustomShadowMatrices", manager.CustomMatrixToShadow);
        Shader.SetGlobalMatrixArray("_CustomShadowMatricesDynamic", manager.CustomMatrixToShadowDynamic);
        Shader.SetGlobalFloatArray("_LightIndicesToShadowMgr", LightIndicesToShadowMgr!);
        Shader.SetGlobalVectorArray("_CustomShadowUVRects", manager.StaticShadowUVRects);
        Shader.SetGlobalFloatArray("_CustomLightType", manager.CustomLightType);
        Shader.SetGlobalVectorArray("_LightExtraParam", manager.CustomLightExtraParam);
        Shader.SetGlobalVector("_ShadowDynamicSize", manager.ShadowDynamicPCFSize);
        if (manager.staticShadowType == CustomShadowMgr.ShadowType.ESM)
        {
            Shader.SetGlobalRenderTexture("_ExternShadowTex", manager.m_CustomESMStatic);
        }
        Shader.SetGlobalFloat("_ESMConst", manager.esmConst);
        Shader.SetGlobalFloat("_ESMBlurDelta", manager.esmBlurDelta);
    }

    // The casters of one record land in its rectangle of the map, seen through its caster matrix.
    private static void Aim(ScriptableRenderContext context, CommandBuffer cmd, System.Drawing.Rectangle slot, Matrix4x4 caster)
    {
        cmd.SetViewport(new ViewportRect(slot.X, slot.Y, slot.Width, slot.Height));
        // The caster matrix already holds view and projection together, so the view is identity.
        cmd.SetViewProjectionMatrices(Matrix4x4.Identity, caster);
        // Executed at once, because DrawRenderers runs straight on the context and needs viewport
        // and matrices in place. Clearing afterwards keeps the next record from replaying these
        // commands.
        context.ExecuteCommandBuffer(cmd);
        cmd.Clear();
    }

    // Point faces 0 to 5 look along +X, −X, +Y, −Y, +Z and −Z.
    private static void TurnToFace(Camera camera, _ShadowParams record)
    {
        // Records with any other FaceID keep the rotation their camera already has.
        if (record.FaceID is >= 0 and < CustomOmniShadow.FaceCount)
        {
            camera.Transform.Rotation = EulerMath.ToQuaternion(CustomOmniShadow.FaceAngles[record.FaceID]);
        }
    }

    /// <summary>
    /// Writes both states, since a global keyword keeps its last value until it is changed.
    /// </summary>
    private static void Keyword(string keyword, bool on)
    {
        if (on)
        {
            Shader.EnableKeyword(keyword);
        }
        else
        {
            Shader.DisableKeyword(keyword);
        }
    }
}
