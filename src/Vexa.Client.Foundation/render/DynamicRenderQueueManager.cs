using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Normalises the materials of everything drawn in the world: each gets the render queue of its shader's name and
/// instanced drawing, see-through scene and character materials move to the transparent queue, and the character
/// outline materials of a scene stay within a budget by stripping them from models that arrive after it is spent.
/// </summary>
public sealed class DynamicRenderQueueManager : ServiceModule<DynamicRenderQueueManager>
{
    public const int TransparentQueue = 3000;

    private const string SceneShader = "OMBRIX/OMBRIX_Scene_01";
    private const string SceneBakedShader = "OMBRIX/OMBRIX_Scene_01_Bak";
    private const string CharacterShader = "OMBRIX/Roles/CartoonChar_4";
    private const string CharacterOutlineShader = "OMBRIX/Roles/CartoonChar_4_Line";
    private const string SummonOutlineShader = "Halvet/CartoonChar_4_Line";

    private Camera? mainCamera;

    /// <summary>The device renders depth textures, so some opaque shaders draw in an early-Z order.</summary>
    public bool supportsEarlyZ { get; private set; }

    /// <summary>The outline materials admitted in the current scene.</summary>
    public int SceneScore { get; private set; }

    /// <summary>How many character outline materials a scene keeps; the quality tiers and the outline setting write it.</summary>
    public int MAT_OVER_SCORE { get; set; } = 80;

    /// <summary>The queue of shaders the table does not name.</summary>
    public int Other { get; private set; } = 4000;

    /// <summary>Empty until <see cref="Init"/> builds it for the device.</summary>
    public Dictionary<string, int> MaterialRenderQueueSTAND { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>Finds the world camera; the camera service above this layer plugs it in at start-up.</summary>
    public Func<Camera?> WorldCameraLookup { get; set; } = () => null;

    /// <summary>The world camera, looked up again once the cached one is gone.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (mainCamera is null || mainCamera.IsDestroyed)
            {
                mainCamera = WorldCameraLookup();
            }
            return mainCamera;
        }
    }

    public void Init()
    {
        SceneScore = 0;
        CheckSingleton();
        supportsEarlyZ = DeviceInfo.SupportsDepthRenderTexture;
        Debuger.Internal_Log("本设备是否支持supportsEarlyZ" + (supportsEarlyZ ? "True" : "False"));
        if (supportsEarlyZ && MainCamera is { } camera)
        {
            camera.DepthTextureMode = DepthTextureMode.Depth;
        }
        InitMaterialRenderQueueSTAND();
        Other = MaterialRenderQueueSTAND[RenderQueueTable.OtherKey];
        FoundationEvents.OnMapConfigLoaded.AddListener(OnSceneLoaded);
    }

    public override void Release()
    {
        SceneScore = 0;
        FoundationEvents.OnMapConfigLoaded.RemoveListener(OnSceneLoaded);
        base.Release();
    }

    public void ReInit()
    {
    }

    public void InitMaterialRenderQueueSTAND() => MaterialRenderQueueSTAND = RenderQueueTable.Build(supportsEarlyZ);

    /// <summary>Normalises the materials of one model; answers the outline materials admitted, which the caller gives back at release.</summary>
    public int AddNewRender(Renderer[] renderers, E_OutlineEntityType kind) => DealDynamicMetrals(renderers, kind);

    /// <summary>
    /// Gives back the outlines a model was admitted with. A model that outlived a map load gives back what the
    /// load already forgot, so the score may go below zero and leave more room in the budget.
    /// </summary>
    public void RemoveNewRender(int deCount) => SceneScore -= deCount;

    public void OnSceneLoaded(string mapName)
    {
        SceneScore = 0;
        DealDynamicMetrals(SceneObject.FindComponents<Renderer>(), E_OutlineEntityType.DynamicItem);
    }

    public int GetRenderQueueFromShaderName(string shaderName) => MaterialRenderQueueSTAND.GetValueOrDefault(shaderName, Other);

    public static bool CheckScene01ShaderAlpha(Material material) => material.GetFloat("_TotalAlpha") >= 1f;

    public static bool CheckCartoonCharacterShaderAlpha(Material material) =>
        material.GetFloat("_IfVertexAlpha") != 1f && material.GetFloat("_Alpha") >= 1f;

    public void DealRenderQueueAdd(string shaderName)
    {
        if (!MaterialRenderQueueSTAND.ContainsKey(shaderName))
        {
            Debuger.Log("出现未规划shader:" + shaderName);
        }
    }

    private int DealDynamicMetrals(Renderer[] renderers, E_OutlineEntityType kind)
    {
        int count = 0;
        List<Material>? removals = null;
        foreach (var renderer in renderers)
        {
            removals?.Clear();
            foreach (var material in renderer.sharedMaterials)
            {
                if (material is null)
                {
                    continue;
                }

                ApplyQueue(material);
                if (IsOutlineOverBudget(material, kind, ref count))
                {
                    (removals ??= []).Add(material);
                }
            }

            if (removals is { Count: > 0 })
            {
                var kept = new List<Material>(renderer.sharedMaterials);
                foreach (var material in removals)
                {
                    kept.Remove(material);
                }
                renderer.sharedMaterials = [.. kept];
            }
        }
        return count;
    }

    private void ApplyQueue(Material material)
    {
        string shader = material.Shader.Name;
        int queue = GetRenderQueueFromShaderName(shader);
        if (queue != RenderQueueTable.NotControlled
            && !material.Name.Contains("Fx_UI_", StringComparison.Ordinal)
            && !material.Name.Contains("T_UI_", StringComparison.Ordinal))
        {
            material.renderQueue = queue;
            material.enableInstancing = true;
        }

        // See-through materials draw with the transparent ones, whatever the table or the name said.
        if (shader is SceneShader or SceneBakedShader or Shader.InstancedCopyPrefix + SceneShader && !CheckScene01ShaderAlpha(material))
        {
            material.renderQueue = TransparentQueue;
        }
        if (shader == CharacterShader && !CheckCartoonCharacterShaderAlpha(material))
        {
            material.renderQueue = TransparentQueue;
        }
    }

    /// <summary>Whether the material is an outline the model's kind may not keep; admitted ones are counted.</summary>
    private bool IsOutlineOverBudget(Material material, E_OutlineEntityType kind, ref int count)
    {
        switch (kind)
        {
            case E_OutlineEntityType.Hero or E_OutlineEntityType.Monster or E_OutlineEntityType.NPC
                when material.Shader.Name == CharacterOutlineShader:
                if (SceneScore < MAT_OVER_SCORE)
                {
                    SceneScore++;
                    count++;
                    return false;
                }
                return true;
            case E_OutlineEntityType.Summon:
                return material.Shader.Name == SummonOutlineShader;
            default:
                return false;
        }
    }
}
