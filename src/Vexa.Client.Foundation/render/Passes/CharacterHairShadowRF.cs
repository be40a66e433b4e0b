/*
 * Create packs the pass names, layer filters and mask materials into one struct. AddRenderPasses
 * hands that struct to the pass and queues it, and the pass then prepares its target in Configure
 * and fills it in Execute. Settings travel one way, from the feature to copies held by the pass.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The hair-shadow mask of cartoon characters: before the opaque objects of every camera, the objects on the hair
/// layers are drawn with the hair-mask material and those on the face layers with the face-mask material into
/// "_HairShadowMaskTexture", cleared to white, which shaders read for the rest of the camera's frame.
/// </summary>
public sealed class CharacterHairShadowRF : ScriptableRendererFeature
{
    public CustomRenderPass? m_ScriptablePass;
    public Material? hairShadowMaskMaterial;
    public Material? faceShadowMaskMaterial;
    public int cartoonHairLayerMask;
    public int CartoonFaceLayerMask;
    public RenderPassData renderPassData;

    public override void Create()
    {
        Name = "CartoonCharacterHairShadowRF";
        m_ScriptablePass = new CustomRenderPass { renderPassEvent = RenderPassEvent.BeforeRenderingOpaques };
        // The layer masks are built into the filters here, so masks and materials have to be set
        // before this runs; a later change reaches the pass only when Create runs again. The queue
        // range admits opaque and transparent objects alike.
        renderPassData = new RenderPassData
        {
            renderingHairPassName = "CartoonCast",
            renderingHeadPassName = "CartoonReceive",
            hairFiltering = new FilteringSettings(RenderQueueRange.all, cartoonHairLayerMask),
            faceFiltering = new FilteringSettings(RenderQueueRange.all, CartoonFaceLayerMask),
            hairShadowMaskMaterial = hairShadowMaskMaterial,
            faceShadowMaskMaterial = faceShadowMaskMaterial,
        };
    }

    public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        // Both materials are needed: with one missing nothing is queued, so neither mask is drawn
        // and the pass does not set the global texture for that camera.
        if (hairShadowMaskMaterial is null || faceShadowMaskMaterial is null || m_ScriptablePass is null)
        {
            return;
        }
        m_ScriptablePass.Initialize(renderPassData);
        renderer.EnqueuePass(m_ScriptablePass);
    }

    /// <summary>What the feature hands its pass: the pass names, the two filters and the two materials.</summary>
    public struct RenderPassData
    {
        public string renderingHairPassName;
        public string renderingHeadPassName;
        public FilteringSettings hairFiltering;
        public FilteringSettings faceFiltering;
        public Material? hairShadowMaskMaterial;
        public Material? faceShadowMaskMaterial;
    }

    /// <summary>The mask's pass.</summary>
    public sealed class CustomRenderPass : ScriptableRenderPass
    {
        public const string cmdName = "HairShadowMask";
        public static readonly int hairShadowMapId = Shader.PropertyToID("_HairShadowMaskTexture");

        /// <summary>
        /// Hair is selected by the forward-lit shader pass and drawn with pass 0 of its override
        /// material; faces are selected by the default unlit pass and drawn with pass 1 of theirs.
        /// </summary>
        private readonly DrawingSettings _hairDrawing = new(Shader.ForwardLitPass) { overrideMaterialPassIndex = 0 };
        private readonly DrawingSettings _faceDrawing = new(Shader.DefaultUnlitPass) { overrideMaterialPassIndex = 1 };

        public string hairPassName = string.Empty;
        public string headPassName = string.Empty;
        public FilteringSettings hairFiltering;
        public FilteringSettings headFiltering;
        public Material? HairShadowMaskMaterial;
        public Material? FaceShadowMaskMaterial;

        /// <summary>How many hair and face renderers the last run drew into the mask.</summary>
        public (int Hair, int Face) Drawn { get; private set; }

        /// <summary>
        /// Has to run before the pass is executed: until then both materials are null and the
        /// filters hold their defaults.
        /// </summary>
        public void Initialize(RenderPassData data)
        {
            hairPassName = data.renderingHairPassName;
            headPassName = data.renderingHeadPassName;
            hairFiltering = data.hairFiltering;
            headFiltering = data.faceFiltering;
            HairShadowMaskMaterial = data.hairShadowMaskMaterial;
            FaceShadowMaskMaterial = data.faceShadowMaskMaterial;
        }

        public override void Configure(CommandBuffer cmd, RenderTextureDescriptor cameraTextureDescriptor)
        {
            // The mask takes the camera target's width and height, so a screen position finds the
            // same place in both. Point filtering returns stored texels without blending
            // neighbours.
            var descriptor = new RenderTextureDescriptor(cameraTextureDescriptor.width, cameraTextureDescriptor.height, RenderTextureFormat.ARGB32, 1);
            cmd.GetTemporaryRT(hairShadowMapId, descriptor, FilterMode.Point);
            // The same id names the target and the global texture, so shaders sample what this
            // pass draws.
            cmd.SetGlobalTexture(hairShadowMapId, hairShadowMapId);
            ConfigureTarget(hairShadowMapId);
            // White is 1 in all four channels, so pixels that no hair or face covers read as 1.
            ConfigureClear(ClearFlag.All, Vector4.One);
        }

        public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
        {
            // Locals are needed because a readonly field cannot be passed by ref; the materials
            // are put in on each run, so the latest Initialize counts.
            var hair = _hairDrawing;
            hair.overrideMaterial = HairShadowMaskMaterial;
            var face = _faceDrawing;
            face.overrideMaterial = FaceShadowMaskMaterial;
            var cmd = CommandBufferPool.Get(cmdName);
            // Culls for this camera here instead of taking the results in renderingData; both
            // draws share the outcome.
            var culled = context.Cull(renderingData.cameraData.camera);
            // Tuple elements are evaluated left to right, so the hair is drawn before the faces
            // into the same target.
            Drawn = (context.DrawRenderers(culled, ref hair, ref hairFiltering), context.DrawRenderers(culled, ref face, ref headFiltering));
            context.ExecuteCommandBuffer(cmd);
            CommandBufferPool.Release(cmd);
        }
    }
}
